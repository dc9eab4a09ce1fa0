using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Cardvale.Engine;

/// <summary>
/// Draws frames on the processor with several threads at once. The frame is recorded as it is drawn on
/// <see cref="Begin"/>'s canvas, which costs little; <see cref="Play"/> then has each thread play the recording into
/// its own band of rows of the same pixels, and returns once every band is done. On the processor a frame's cost is
/// in filling its pixels, most of all those of turned pictures, which is shared out so. A frame that changes little is
/// played by the calling thread alone: there waking the others costs more than it saves, most of all on a busy
/// machine, where a woken thread may wait some milliseconds for a core.
/// </summary>
public sealed unsafe class BandedCanvas : IDisposable
{
    /// <summary>Bands for this machine: some of its cores, leaving the rest to the game's other threads.</summary>
    public static int ForThisMachine => Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>The share of the pixels that a frame must change to be played by several threads.</summary>
    const float SharedFrom = 1 / 3f;

    readonly SKPictureRecorder recorder = new();
    readonly Band[] bands;
    readonly Thread[] workers;

    /// <summary>
    /// What the threads wait on, for a new frame and for the end of one. A monitor makes nothing on the heap while it
    /// waits, unlike the slim events, which make their lock once they first block.
    /// </summary>
    readonly object gate = new();

    /// <summary>
    /// The recording canvas, which the recorder owns. It hands out the same one for every frame; holding it keeps
    /// SkiaSharp from wrapping it anew.
    /// </summary>
    [SuppressMessage("Usage", "CA2213", Justification = "The recorder owns its canvas and disposes it.")]
    SKCanvas? recording;

    /// <summary>The frame being played, as Skia's own picture: a managed one would be made anew for every frame.</summary>
    nint picture;
    int width,
        height;

    /// <summary>Counts the frames played; a thread that has seen a frame's number waits for the next.</summary>
    int frame;

    /// <summary>Bands of the frame that are still being played by other threads.</summary>
    int playing;
    bool stopping;
    Exception? failure;

    public BandedCanvas(int count)
    {
        bands = new Band[Math.Max(1, count)];
        workers = new Thread[bands.Length];
        for (var i = 1; i < bands.Length; i++)
        {
            var band = i;
            workers[i] = new Thread(() => Work(band)) { IsBackground = true, Name = $"Painter {i}" };
            workers[i].Start();
        }
    }

    /// <summary>
    /// Draws from now on in these pixels, rows of <paramref name="rowBytes"/> bytes from the top. They must outlast the
    /// frames drawn on them, or the next call with others.
    /// </summary>
    public void Target(nint pixels, int width, int height, int rowBytes, SKColorType colorType)
    {
        (this.width, this.height) = (width, height);
        var info = new SKImageInfo(width, height, colorType, SKAlphaType.Premul);
        for (var i = 0; i < bands.Length; i++)
        {
            bands[i].Surface?.Dispose();
            // Each band's surface is the whole of the pixels, clipped to the band: moved to a surface of its own, the
            // band would place an edge that falls on a half pixel on the other side of it now and then.
            var surface = SKSurface.Create(info, pixels, rowBytes);
            bands[i] = new()
            {
                Top = height * i / bands.Length,
                Bottom = height * (i + 1) / bands.Length,
                Surface = surface,
                Canvas = surface.Canvas,
            };
        }
    }

    /// <summary>The canvas on which the frame is drawn, as if it were the whole of the target.</summary>
    public SKCanvas Begin()
    {
        // Skia's own call: SkiaSharp's looks the canvas up in its table of wrappers, under a lock that every thread
        // that makes or frees a Skia object takes, the finalizer too; a frame that finds it taken makes the lock's
        // waiting state on the heap.
        var bounds = new SKRect(0, 0, width, height);
        var canvas = sk_picture_recorder_begin_recording(recorder.Handle, &bounds);
        if (recording is null || recording.Handle != canvas)
        {
            Discard();
            recording = recorder.BeginRecording(bounds);
        }
        return recording;
    }

    /// <summary>Ends the frame without drawing it, for a frame that drew nothing.</summary>
    public void Discard() => sk_picture_unref(sk_picture_recorder_end_recording(recorder.Handle));

    /// <summary>
    /// Puts the frame on the pixels: in the bands that reach one of <paramref name="areas"/>, or in all of them when
    /// there are none.
    /// </summary>
    public void Play(IReadOnlyList<Rect> areas)
    {
        picture = sk_picture_recorder_end_recording(recorder.Handle);
        if (Changed(areas) < SharedFrom * width * height)
            DrawGuarded(-1);
        else
            PlayInBands(areas);
        sk_picture_unref(picture);
        picture = 0;
        if (Interlocked.Exchange(ref failure, null) is { } failed)
            ExceptionDispatchInfo.Throw(failed);
    }

    void PlayInBands(IReadOnlyList<Rect> areas)
    {
        var others = 0;
        for (var i = 0; i < bands.Length; i++)
        {
            bands[i].Due = bands[i].Bottom > bands[i].Top && Reaches(bands[i], areas);
            others += i > 0 && bands[i].Due ? 1 : 0;
        }
        lock (gate)
        {
            (playing, frame) = (others, frame + 1);
            if (others > 0)
                Monitor.PulseAll(gate);
        }
        if (bands[0].Due)
            DrawGuarded(0);
        lock (gate)
            while (playing > 0)
                Monitor.Wait(gate);
    }

    /// <summary>The pixels that the areas cover; none stands for the whole.</summary>
    float Changed(IReadOnlyList<Rect> areas)
    {
        if (areas.Count == 0)
            return (float)width * height;
        var sum = 0f;
        for (var i = 0; i < areas.Count; i++)
            sum += areas[i].Width * areas[i].Height;
        return sum;
    }

    static bool Reaches(in Band band, IReadOnlyList<Rect> areas)
    {
        if (areas.Count == 0)
            return true;
        for (var i = 0; i < areas.Count; i++)
            if (areas[i].Max.Y > band.Top && areas[i].Min.Y < band.Bottom)
                return true;
        return false;
    }

    /// <summary>Plays a band, or with -1 the whole picture.</summary>
    void Draw(int index)
    {
        if (index < 0)
        {
            sk_canvas_draw_picture(bands[0].Canvas!.Handle, picture, null, 0);
            return;
        }
        ref var band = ref bands[index];
        band.Canvas!.Save();
        band.Canvas.ClipRect(new SKRect(0, band.Top, width, band.Bottom));
        sk_canvas_draw_picture(band.Canvas.Handle, picture, null, 0);
        band.Canvas.Restore();
    }

    void Work(int index)
    {
        var seen = 0;
        while (true)
        {
            lock (gate)
            {
                while (frame == seen && !stopping)
                    Monitor.Wait(gate);
                if (stopping)
                    return;
                seen = frame;
            }
            if (!bands[index].Due)
                continue;
            DrawGuarded(index);
            lock (gate)
                if (--playing == 0)
                    Monitor.PulseAll(gate);
        }
    }

    /// <summary>Plays a band, or -1 the whole; a failure is kept for the frame, which waits for every band before it fails.</summary>
    [SuppressMessage("Design", "CA1031", Justification = "The frame throws it once every band is done.")]
    void DrawGuarded(int index)
    {
        try
        {
            Draw(index);
        }
        catch (Exception exception)
        {
            Interlocked.CompareExchange(ref failure, exception, null);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        for (var i = 1; i < bands.Length; i++)
            workers[i].Join();
        foreach (var band in bands)
            band.Surface?.Dispose();
        recorder.Dispose();
    }

    struct Band
    {
        public int Top,
            Bottom;
        public SKSurface? Surface;

        /// <summary>The surface's canvas, held: SkiaSharp would wrap it anew once its wrapper had been collected.</summary>
        public SKCanvas? Canvas;
        public bool Due;
    }

    // Skia's own calls that SkiaSharp makes behind its picture type, which wraps each new picture in a new object.
    [DllImport("libSkiaSharp")]
    static extern nint sk_picture_recorder_begin_recording(nint recorder, SKRect* bounds);

    [DllImport("libSkiaSharp")]
    static extern nint sk_picture_recorder_end_recording(nint recorder);

    [DllImport("libSkiaSharp")]
    static extern void sk_canvas_draw_picture(nint canvas, nint picture, SKMatrix* matrix, nint paint);

    [DllImport("libSkiaSharp")]
    static extern void sk_picture_unref(nint picture);
}
