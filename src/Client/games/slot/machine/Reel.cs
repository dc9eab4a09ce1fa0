namespace Cardvale.Client;

/// <summary>
/// One column of a machine: a circular strip of faces that scrolls down, wraps, and comes to rest with a chosen face
/// at the stop position, after a small overshoot and a spring back. A weighted reel swaps pictures as faces wrap so
/// that it stops on the server's rows; a physical one keeps its strip and stops on the named face. A spin is driven
/// by the reel's own update and touches only its faces' positions, so a frame of it allocates nothing.
/// </summary>
public sealed class Reel : Component
{
    public float _SpinSpeedMultipier = 1000;
    public int _DefaultSpinTime = 2;
    public float _TimeComeback = 1;
    public const float MIN_TRAVEL_DISTANCE = -40;
    public const float _ChestFaceScale = 1.2f;
    public const float _NormalFaceScale = 1;

    uint _StartFaceIndex;
    Node[] _ReelFace = [];
    Image[] _FaceImage = [];
    float[] _ReelFaceTempPos = [];
    float[] _Y = [];
    float[] _Y0 = [];
    uint[] _ReelFaceIds = [];
    readonly Dictionary<uint, uint> _MapNumberToIndex = [];
    readonly Dictionary<uint, Sprite?> _MapFaceToImage = [];
    float _EndMark;
    float _StartMark;
    uint[]? _FacePool;
    uint _StopPos;
    float _FaceHeight;

    // The spin in progress.
    enum Motion
    {
        Still,
        Travel,
        Comeback,
    }

    Motion _Motion;
    float _Distance;
    float _Comeback;
    uint _Target;
    uint[]? _NewReelsSet;
    Action? _OnStop;

    // Whether the art of every face has been ordered at the size at which the strip shows it.
    bool _FacesOrdered;

    public bool IsSpinning => _Motion != Motion.Still;
    public bool IsCreated { get; private set; }

    /// <summary>The face id that each strip index shows now.</summary>
    public IReadOnlyList<uint> ShownFaces => _ReelFaceIds;

    public uint StartFaceIndex => _StartFaceIndex;

    /// <summary>The strip index whose face is <paramref name="rowsAbove"/> faces above the stop position now.</summary>
    public uint IndexAt(int rowsAbove) =>
        (uint)(((int)_StartFaceIndex + rowsAbove) % _ReelFace.Length + _ReelFace.Length) % (uint)_ReelFace.Length;

    /// <summary>The picture address of a face, by the theme's word ("1", "Share") or the share chest's own.</summary>
    public static string FaceAddress(string theme, uint face, bool isShareChestReelFace) =>
        isShareChestReelFace ? $"ShareChestFace/{face}" : $"SlotObjects/Theme{theme}/Face/{face}";

    public void CreateReel(
        uint theme,
        uint[] reelFace,
        uint[] initFace,
        uint[]? facePool,
        uint middleFaceIndex,
        bool isShareChestReelFace,
        Action? onCreated,
        float faceHeight,
        float faceSide
    )
    {
        var length = reelFace.Length;
        (_FacePool, _FaceHeight) = (facePool, faceHeight);
        _StopPos =
            length == 0 ? 0
            : middleFaceIndex >= length ? middleFaceIndex - (uint)length
            : middleFaceIndex;
        _StartFaceIndex = 0;
        Node.DestroyChildren();
        (_ReelFace, _FaceImage, _ReelFaceTempPos) = (new Node[length], new Image[length], new float[length]);
        (_Y, _Y0, _ReelFaceIds) = (new float[length], new float[length], new uint[length]);
        (_StartMark, _EndMark) = (0, 0);
        for (var i = 0; i < length; i++)
        {
            var face = reelFace[i];
            var address = FaceAddress(
                theme.ToString(System.Globalization.CultureInfo.InvariantCulture),
                face,
                isShareChestReelFace
            );
            _MapFaceToImage[face] = Sprites.Find(address) ?? Sprites.Find("SlotObjects/ThemeShare/Face/fallback");
            _MapNumberToIndex[face] = (uint)i;
            var holder = Kit.Box($"Face{i}", Kit.Picture(null, faceSide).Named("Image")).Sized(faceSide, faceHeight);
            holder.At(Anchor.Center).SetParent(Node);
            _ReelFace[i] = holder;
            _FaceImage[i] = holder["Image"].Require<Image>();
            var y = i > length / 2 ? -faceHeight * (length - i) : faceHeight * i;
            _Y[i] = y;
            if (y < _EndMark)
                _EndMark = y;
            if (y > _StartMark)
                _StartMark = y;
        }
        _EndMark -= faceHeight;
        if (initFace.Length != length)
        {
            Log.Warning(Node.Name + " _ReelFace.Length not-equal-to initFace.Length");
            return;
        }
        for (var i = 0; i < length; i++)
        {
            _ReelFaceTempPos[i] = _Y[i];
            ShowFace(i, initFace[i]);
            Place(i);
        }
        IsCreated = true;
        _FacesOrdered = false;
        onCreated?.Invoke();
    }

    void ShowFace(int index, uint face)
    {
        _ReelFaceIds[index] = face;
        _FaceImage[index].Sprite = _MapFaceToImage.GetValueOrDefault(face);
        _FaceImage[index].Node.Scale = new(face == 0 ? _ChestFaceScale : _NormalFaceScale);
    }

    void Place(int index) => _ReelFace[index].AnchoredPosition = new(0, _Y[index]);

    public void MakeResult(uint[] resultFaces, uint reelSpinDelay, Action? action)
    {
        var length = _ReelFace.Length;
        var set = new uint[length];
        for (var i = 0; i < length; i++)
            set[i] =
                i < resultFaces.Length ? resultFaces[i]
                : _FacePool is { Length: > 0 } pool ? pool[Random.Shared.Next(pool.Length)]
                : _ReelFaceIds[i];
        if (!Node.ActiveInHierarchy)
        {
            action?.Invoke();
            return;
        }
        Spin(set, reelSpinDelay, action);
    }

    public void MakeResultSpinPhysical(uint number, uint reelSpinDelay, Action? action)
    {
        if (!Node.ActiveInHierarchy)
        {
            action?.Invoke();
            return;
        }
        SpinPhysical(number, reelSpinDelay, action);
    }

    public void Spin(uint[] newReelsSet, uint reelSpinDelay, Action? action) =>
        Begin(_StopPos, newReelsSet, reelSpinDelay, action);

    public void SpinPhysical(uint number, uint reelSpinDelay, Action? action) =>
        Begin(_MapNumberToIndex.GetValueOrDefault(number), null, reelSpinDelay, action);

    void Begin(uint target, uint[]? newReelsSet, uint reelSpinDelay, Action? action)
    {
        var length = _ReelFace.Length;
        if (length == 0)
        {
            action?.Invoke();
            return;
        }
        var align = target >= _StartFaceIndex ? target - _StartFaceIndex : length + target - _StartFaceIndex;
        _Distance = _FaceHeight * length * (_DefaultSpinTime + reelSpinDelay) + _FaceHeight * align;
        (_Target, _NewReelsSet, _OnStop, _Motion) = (target, newReelsSet, action, Motion.Travel);
    }

    protected override void OnUpdate()
    {
        if (!_FacesOrdered && IsCreated && _Motion == Motion.Still)
            OrderFaces();
        if (_Motion == Motion.Travel)
            Travel(Time.Delta * _SpinSpeedMultipier);
        else if (_Motion == Motion.Comeback)
            ComeBack(Time.Delta);
    }

    // A spin swaps the pictures of the faces as they wrap; the art of each is ordered once the strip is on the screen,
    // so that no face is rasterised in the middle of a spin.
    void OrderFaces()
    {
        if (_FaceImage.Length == 0)
            return;
        var image = _FaceImage[0];
        var shown = image.Node.Scale.X;
        foreach (var (face, sprite) in _MapFaceToImage)
        {
            var scale = face == 0 ? _ChestFaceScale : _NormalFaceScale;
            if (!image.OrderAhead(sprite, scale / shown))
                return;
        }
        _FacesOrdered = true;
    }

    /// <summary>One frame's move of the strip, by the rules of the overshoot.</summary>
    void Travel(float step)
    {
        var next = _Distance - step;
        var amount = next < MIN_TRAVEL_DISTANCE ? _Distance - MIN_TRAVEL_DISTANCE : step;
        _Distance = Math.Max(next, MIN_TRAVEL_DISTANCE);
        var wrap = _StartMark - _EndMark;
        for (var i = 0; i < _Y.Length; i++)
        {
            var y = _Y[i] - amount;
            if (y < _EndMark)
            {
                y += wrap;
                if (_NewReelsSet is { } set)
                    ShowFace(i, set[i]);
            }
            _Y[i] = y;
            Place(i);
        }
        if (_Distance > 0)
            return;
        if (_Distance == 0)
        {
            Finish();
            return;
        }
        Array.Copy(_Y, _Y0, _Y.Length);
        (_Comeback, _Motion) = (0, Motion.Comeback);
    }

    void ComeBack(float delta)
    {
        if (_Comeback < _TimeComeback)
        {
            var lift = _Comeback / _TimeComeback * -_Distance;
            for (var i = 0; i < _Y.Length; i++)
            {
                _Y[i] = _Y0[i] + lift;
                Place(i);
            }
            _Comeback += delta;
            return;
        }
        Finish();
    }

    // Every face goes to a laid-out place, turned so that the target takes the place of index 0.
    void Finish()
    {
        var length = _ReelFace.Length;
        for (var i = 0; i < length; i++)
        {
            _Y[i] = _ReelFaceTempPos[((i - (int)_Target) % length + length) % length];
            Place(i);
        }
        (_StartFaceIndex, _Motion) = (_Target, Motion.Still);
        var action = _OnStop;
        _OnStop = null;
        action?.Invoke();
    }

    public void ClearReel()
    {
        if (!IsCreated)
            return;
        for (var i = 0; i < _ReelFace.Length; i++)
        {
            _Y[i] = _ReelFaceTempPos[i];
            Place(i);
        }
        (_StartFaceIndex, _Motion, _OnStop) = (0, Motion.Still, null);
    }

    /// <summary>Hides the reel; a hidden reel does not spin and reports its stop at once.</summary>
    public void DisableReel() => Node.Active = false;
}
