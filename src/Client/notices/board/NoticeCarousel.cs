using System.Globalization;

namespace Cardvale.Client;

public static partial class Kiv
{
    /// <summary>
    /// The notice board's carousel: three live pages (the centre one and its neighbours) that follow a drag, snap to
    /// the nearest page when it ends, and report each page that comes to rest in the centre. Dots jump to a page, and
    /// the wheel and the arrow keys turn to the next one or back.
    /// </summary>
    public sealed class NoticeCarousel : Component, IDragHandler, IWheelHandler
    {
        public const int OBJECT_MAX = 3;

        readonly ToggleGroup dots = new();
        Action<string>? _OnView;

        public Node Rect { get; private set; } = null!;
        public Node DotRoot { get; private set; } = null!;
        public Node ControlView { get; private set; } = null!;
        public float SPEED { get; set; } = 500;
        public float Ratio { get; private set; } = 1.7777778f;
        public Vector2 StartPosition { get; private set; }
        public Vector2 CurrentPosition { get; private set; }
        public int CurIndex { get; private set; }
        public Routine?[]? Task { get; private set; }
        public List<Node> Objs { get; } = [];

        float Width => Rect.Width;

        /// <summary>
        /// The page area inside a view, with the row of dots along its foot. The page fills the screen's height but
        /// for the lobby's bars, so the dots stay on it rather than fall onto the bottom menu.
        /// </summary>
        public static Node Layout() =>
            Template.Build<NoticeCarousel>(slider =>
            {
                slider.Rect = Box("Pages").Stretch();
                slider.ControlView = Box("View", slider.Rect).Stretch().Clipped(0);
                slider.DotRoot = Row().Named("Dots").Gap(0).Centered(Anchor.Bottom, y: 30);
                return Box("Slider", slider.ControlView, slider.DotRoot).Stretch();
            });

        /// <summary>Shows the first page, reports it, and makes a dot for each page.</summary>
        public void Setup(Action<string>? on_view, float ratio)
        {
            (_OnView, Ratio) = (on_view, ratio);
            ControlView.Size = Node.Size;
            foreach (var obj in Objs)
                obj.DestroyImmediate();
            Objs.Clear();
            if (Notice.Count() == 0)
                return;
            Objs.Add(CreateObject(Index(CurIndex - 1), -Width, 0));
            Objs.Add(CreateObject(Index(CurIndex), 0, 1));
            Objs.Add(CreateObject(Index(CurIndex + 1), Width, 2));
            Report(Objs[1]);
            BuildDot(CurIndex);
        }

        /// <summary>Wraps an index round the pages: with five, -1 is 4 and 5 is 0.</summary>
        public static int Index(int v)
        {
            var n = Notice.Count();
            if (n == 0)
                return 0;
            var wrapped = v % n;
            return wrapped < 0 ? wrapped + n : wrapped;
        }

        public static int IndexOf(Node obj) =>
            int.Parse(obj.Name[(obj.Name.IndexOf('#') + 1)..], CultureInfo.InvariantCulture);

        public static string PageNameOf(Node obj) => obj.Name[..obj.Name.IndexOf('#')];

        public void OnBeginDrag(PointerEvent pointer)
        {
            Prepare();
            StopMoves();
            StartPosition = pointer.PositionIn(Rect);
        }

        public void OnDrag(PointerEvent pointer)
        {
            CurrentPosition = pointer.PositionIn(Rect);
            var dx = pointer.DeltaIn(Rect).X;
            foreach (var obj in Objs)
                obj.AnchoredPosition += new Vector2(dx, 0);
            UpdateObjectView();
        }

        public void OnEndDrag(PointerEvent pointer)
        {
            CurrentPosition = pointer.PositionIn(Rect);
            MovingObjectsToTarget(CurrentPosition.X - StartPosition.X);
            (StartPosition, CurrentPosition) = (Vector2.Zero, Vector2.Zero);
        }

        /// <summary>A notch down or to the right turns to the next page, up or to the left back.</summary>
        public void OnWheel(Vector2 notches)
        {
            var turn = notches.X != 0 ? notches.X : -notches.Y;
            if (turn != 0)
                Turn(turn > 0 ? 1 : -1);
        }

        protected override void OnUpdate()
        {
            if (Input.KeyDown(Key.Right))
                Turn(1);
            else if (Input.KeyDown(Key.Left))
                Turn(-1);
        }

        /// <summary>Slides the next page in, or the one before, from where the pages stand now.</summary>
        public void Turn(int direction)
        {
            if (Objs.Count < OBJECT_MAX)
                return;
            StopMoves();
            Prepare();
            MovingObjectsToTarget(direction > 0 ? -(Width / 12 + 1) : Width / 12 + 1);
        }

        /// <summary>A page's picture holds its text: a new language brings its pictures onto the live pages.</summary>
        public void OnReceiveUpdateLanguage() =>
            NoticeManager.ReloadImages(() =>
            {
                if (IsAlive)
                    foreach (var obj in Objs)
                        Notice.Repaint(obj, IndexOf(obj));
            });

        /// <summary>Switches on the dot of a page.</summary>
        public void MoveDot(int index) => DotRoot.Find($"{index}")?.Get<Toggle>()?.SetSilently(true);

        /// <summary>Snaps to the next page on a drag of more than a twelfth of the view, or back.</summary>
        public void MovingObjectsToTarget(float drag_size)
        {
            if (Objs.Count < OBJECT_MAX)
                return;
            var w = Width;
            float[] targets;
            Node? arriving = null;
            if (drag_size > w / 12)
                (targets, arriving) = ([0, w, 2 * w], Objs[0]);
            else if (drag_size < -w / 12)
                (targets, arriving) = ([-2 * w, -w, 0], Objs[2]);
            else
                targets = [-w, 0, w];
            if (arriving is not null)
            {
                CurIndex = IndexOf(arriving);
                MoveDot(CurIndex);
            }
            Task = new Routine?[OBJECT_MAX];
            for (var i = 0; i < OBJECT_MAX; i++)
                Task[i] = MovingObjectToTarget(Objs[i], targets[i], Objs[i] == arriving ? Report : null);
        }

        /// <summary>Slides an object to a place, quickly at first; the callback gets it on arrival.</summary>
        public Routine MovingObjectToTarget(Node obj, float target, Action<Node>? callback) =>
            StartRoutine(Moving(obj, target, callback));

        IEnumerator<Wait> Moving(Node obj, float target, Action<Node>? callback)
        {
            var start = obj.AnchoredPosition.X;
            var duration = Math.Abs(target - start) / SPEED;
            var t = 0f;
            while (t < duration)
            {
                yield return Wait.EndOfFrame;
                var f = Math.Clamp(NoticeHelper.GetFraction(t, duration, Ease.ExpoOut), 0, 1);
                obj.AnchoredPosition = new(start + f * (target - start), obj.AnchoredPosition.Y);
                t = Math.Min(t + Time.Delta, duration);
            }
            obj.AnchoredPosition = new(target, obj.AnchoredPosition.Y);
            if (obj.IsAlive)
                callback?.Invoke(obj);
        }

        void Report(Node obj) => _OnView?.Invoke(PageNameOf(obj));

        void StopMoves()
        {
            foreach (var move in Task ?? [])
                move?.Stop();
            Task = null;
        }

        Node CreateObject(int idx, float pos, int order)
        {
            var obj = Notice.GetPage(idx) ?? new Node("Empty");
            obj.Name = $"{Notice.GetPagesName()[idx]}#{idx}";
            obj.SetParent(Rect);
            obj.Add(new RectRatioFitter()).Setup(Rect.Parent!, Ratio);
            obj.AnchoredPosition = new(pos, obj.AnchoredPosition.Y);
            obj.SiblingIndex = order;
            obj.Active = true;
            return obj;
        }

        /// <summary>Keeps a page on each side of the centre as the pages move past half a view.</summary>
        void UpdateObjectView()
        {
            var (w, centre) = (Width, Objs[1]);
            var (b, c) = (centre.AnchoredPosition.X, IndexOf(centre));
            if (b > 0 && b > w / 2)
            {
                Objs.Insert(0, CreateObject(Index(c - 2), b - 2 * w, 0));
                Objs[^1].DestroyImmediate();
                Objs.RemoveAt(Objs.Count - 1);
            }
            else if (b < 0 && b < -w / 2)
            {
                Objs.Add(CreateObject(Index(c + 2), b + 2 * w, Objs.Count));
                Objs[0].DestroyImmediate();
                Objs.RemoveAt(0);
            }
        }

        void Prepare()
        {
            if (Objs.Count < OBJECT_MAX)
                return;
            UpdateObjectView();
            var (w, a, b) = (Width, IndexOf(Objs[1]), Objs[1].AnchoredPosition.X);
            Replace(0, Index(a - 1), b - w);
            Replace(2, Index(a + 1), b + w);
        }

        void Replace(int slot, int idx, float pos)
        {
            if (IndexOf(Objs[slot]) == idx)
                return;
            var order = Objs[slot].SiblingIndex;
            Objs[slot].DestroyImmediate();
            Objs[slot] = CreateObject(idx, pos, order);
        }

        void BuildDot(int idx)
        {
            DotRoot.DestroyChildren();
            for (var i = 0; i < Notice.Count(); i++)
            {
                var (page, mark) = (i, Slab(Theme.Pill(i == idx ? Theme.Gold : Theme.Off), 18, 18).Named("Mark"));
                // Room to hit on a board shrunk to a narrow screen.
                var dot = Box($"{i}", mark)
                    .Sized(60)
                    .Toggled(i == idx, dots, on => mark.Backed(Theme.Pill(on ? Theme.Gold : Theme.Off)));
                dot.Require<Toggle>()
                    .Changed.Add(on =>
                    {
                        if (on)
                            OnDot(page);
                    });
                dot.SetParent(DotRoot);
            }
        }

        void OnDot(int i)
        {
            if (i == CurIndex || Objs.Count < OBJECT_MAX)
                return;
            UpdateObjectView();
            StopMoves();
            var (w, b) = (Width, Objs[1].AnchoredPosition.X);
            if (i < CurIndex)
            {
                Replace(0, i, b - w);
                MovingObjectsToTarget(w / 12 + 1);
            }
            else
            {
                Replace(2, i, b + w);
                MovingObjectsToTarget(-(w / 12 + 1));
            }
        }
    }

    /// <summary>Sizes a page to a ratio within its target: as wide as the target when it is wider, else as high.</summary>
    public sealed class RectRatioFitter : Component
    {
        public Node? _Target { get; private set; }
        public float Ratio { get; private set; } = 1.7777778f;
        public Action<Node>? Callback { get; private set; }

        public void Setup(Node target, float ratio, Action<Node>? callback = null) =>
            (_Target, Ratio, Callback) = (target, ratio, callback);

        protected override void OnStart() => Fit();

        public void Fit()
        {
            if (_Target is null)
                return;
            var (w0, wt, ht) = (Node.Width, _Target.Width, _Target.Height);
            Node.Size = w0 > wt ? new(wt, wt / Ratio) : new(ht * Ratio, ht);
            Callback?.Invoke(Node);
        }
    }

    /// <summary>The notice board's easing curves.</summary>
    public static class NoticeHelper
    {
        public static float GetFraction(float cur, float time, Ease easetype) =>
            time <= 0 ? 1 : TranslateHelper.GetFraction(cur, time, easetype);

        /// <summary>Calls back at the end of the frame.</summary>
        public static IEnumerator<Wait> DelayFrame(Action? callback)
        {
            yield return Wait.EndOfFrame;
            callback?.Invoke();
        }
    }
}
