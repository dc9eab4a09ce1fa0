using System.Globalization;

namespace Cardvale.Client;

public static partial class Kiv
{
    public static partial class NoticeManager
    {
        public const string BOARD_NAME = "UINotice";
        public const string SLIDER_TEMPLATE = "Kiv.Notice/Notice";
        const float OpenSeconds = 0.5f;

        /// <summary>Runs its action when its node is destroyed.</summary>
        public sealed class NoticeCloseEvent : Component
        {
            public Action? onClose;

            protected override void OnDestroy() => onClose?.Invoke();
        }

        /// <summary>Asks for the board: at once when loaded, else when loading ends. The callback gets an error or the board.</summary>
        public static void Show(Action<string?, Node?>? on_complete)
        {
            (_Show, _OnComplete) = (true, on_complete);
            if (_IsSetupReady)
                DoShow();
        }

        /// <summary>Takes down the board that is up, as a click beside it would; false when none is.</summary>
        public static bool CloseBoard()
        {
            if (Stage.Find("/" + BOARD_NAME) is not { } board)
                return false;
            board.Destroy();
            return true;
        }

        static void DoShow()
        {
            var callback = _OnComplete;
            if (_Error is not null)
            {
                callback?.Invoke(_Error, null);
                return;
            }
            _IsLoadReady = false;
            LoadImages(_ =>
            {
                _IsLoadReady = true;
                var board = CreateNotice();
                callback?.Invoke(null, board);
            });
        }

        static Node? CreateNotice() =>
            _Data is null ? null
            : _Data.style == "slider" ? CreateStyleSlider(_Data)
            : CreateStyleDefault(_Data);

        static Node CreateStyleSlider(NoticeData data)
        {
            var board = Templates.Instantiate(SLIDER_TEMPLATE)!;
            board.Name = BOARD_NAME;
            board.Add(new NoticeCloseEvent { onClose = ReleaseImages });
            FitToScreen(board["Root"], data.screen_size);
            var view = board["Root/Window/Content/View"];
            view.Size = data.page_size;
            if (data.window is { } frame)
            {
                var window = CreateNoticePage("slider", "Window", data.page_size, frame, _ImageSprite);
                window.SetParent(board["Root/Window"]);
                window.Active = true;
                view = window;
            }
            // The board stands as a dialog's frame does: the counts on the lobby's corners beside it step aside.
            view.With<DialogFrame>();
            board.SetParent(null);
            ScaleToOpen(board.GetChild(0));
            return board;
        }

        static Node CreateStyleDefault(NoticeData data)
        {
            var board = ScreenCanvas(BOARD_NAME, SortingLayer.Tutorial)
                .With(new NoticeCloseEvent { onClose = ReleaseImages });
            board.Require<Canvas>().Mode = RenderMode.Overlay;
            board.Require<Canvas>().Order = 1000;
            var root = Box("Root").Stretch().SetParent(board);
            FitToScreen(root, data.screen_size);
            for (var i = 0; i < data.page.Count; i++)
                CreateNoticePage("default", $"{i}", data.page_size, data.page[i], _ImageSprite)
                    .With<DialogFrame>()
                    .SetParent(root);
            board.SetParent(null);
            if (root.ChildCount > 0)
            {
                root.GetChild(0).Active = true;
                ScaleToOpen(root.GetChild(0));
            }
            return board;
        }

        // The layout is drawn for its own screen; it is scaled to the game's canvas, by its height, or by its width where
        // the canvas is narrower than the layout's shape.
        static void FitToScreen(Node root, Vector2 screen)
        {
            if (screen.Y <= 0)
                return;
            (root.AnchorMin, root.AnchorMax, root.IgnoreLayout) = (Anchor.Center, Anchor.Center, true);
            (root.Size, root.AnchoredPosition) = (screen, Vector2.Zero);
            root.Scale = new(Math.Min(Screen.ReferenceSize.Y / screen.Y, Screen.Size.X / screen.X));
        }

        /// <summary>A page of pictures and buttons, inactive, centred and of the given size.</summary>
        public static Node CreateNoticePage(
            string style,
            string name,
            Vector2 size,
            NoticePage page,
            IReadOnlyDictionary<string, Sprite> sprites
        )
        {
            var node = new Node(name) { IgnoreLayout = true };
            (node.AnchorMin, node.AnchorMax, node.AnchoredPosition, node.Size) = (
                Anchor.Center,
                Anchor.Center,
                Vector2.Zero,
                size
            );
            for (var i = 0; i < page.images.Count; i++)
                Place(page.images[i], $"image{i}", sprites).SetParent(node);
            for (var j = 0; j < page.buttons.Count; j++)
            {
                var button = page.buttons[j];
                var piece = Place(button.image, $"button{j}", sprites).Pressable();
                foreach (var action in button.action ?? [])
                    piece
                        .Require<Button>()
                        .Pressable(
                            action.action_type == "close"
                                ? () => ClosePage(style, node)
                                : () => OpenUrl(action.action_args)
                        );
                piece.SetParent(node);
            }
            node.Active = false;
            return node;
        }

        /// <summary>Shows the given pictures on a page's images and buttons, which keep their places.</summary>
        public static void Repaint(Node node, NoticePage page, IReadOnlyDictionary<string, Sprite> sprites)
        {
            for (var i = 0; i < page.images.Count; i++)
                Paint(node.Find($"image{i}"), page.images[i], sprites);
            for (var j = 0; j < page.buttons.Count; j++)
                Paint(node.Find($"button{j}"), page.buttons[j].image, sprites);
        }

        static void Paint(Node? piece, NoticeImage entry, IReadOnlyDictionary<string, Sprite> sprites)
        {
            if (piece?.Get<Image>() is { } image)
                image.Sprite = entry.image is null ? null : sprites.GetValueOrDefault(entry.image);
        }

        static Node Place(NoticeImage entry, string name, IReadOnlyDictionary<string, Sprite> sprites)
        {
            var sprite = entry.image is null ? null : sprites.GetValueOrDefault(entry.image);
            var node = new Node(name) { IgnoreLayout = true }.With(new Image { Sprite = sprite, BlocksInput = true });
            (node.AnchorMin, node.AnchorMax) = (entry.anchor_min, entry.anchor_max);
            (node.AnchoredPosition, node.SizeDelta) = (entry.size.Min, entry.size.Size);
            return node;
        }

        // A notice is written by whoever runs the web side; only a web page may be opened from it.
        static void OpenUrl(object[] args)
        {
            if (args is [string url] && !Stage.Host.OpenUrl(url))
                Log.Warning($"Notice: not a web address: {url}");
        }

        static void ClosePage(string style, Node page)
        {
            if (!page.IsAlive)
                return;
            if (style == "slider")
            {
                (page.GetInAncestors<Canvas>()?.RootCanvas.Node ?? page.Root).Destroy();
                return;
            }
            if (page.Parent is not { } parent)
            {
                page.Destroy();
                return;
            }
            if (
                int.TryParse(page.Name, CultureInfo.InvariantCulture, out var index)
                && parent.Find($"{index + 1}") is { } next
            )
            {
                next.Active = true;
                ScaleToOpen(next);
                page.Destroy();
            }
            else
                page.Root.Destroy();
        }

        /// <summary>The slider style's board: a frame of the page's size in which the pages slide, over everything.</summary>
        [Template(SLIDER_TEMPLATE)]
        static Node SliderBoard()
        {
            var view = Box("View", NoticeCarousel.Layout()).Centered(Anchor.Center);
            var board = ScreenCanvas(
                BOARD_NAME,
                SortingLayer.Tutorial,
                Box("Root", Box("Window", Box("Content", view).Stretch()).Stretch()).Stretch()
            );
            board.Require<Canvas>().Mode = RenderMode.Overlay;
            board.Require<Canvas>().Order = 1000;
            return board;
        }

        public static void ScaleToOpen(Node node)
        {
            // To the scale that fits the board to the canvas.
            var fitted = node.Scale;
            node.Scale = Vector2.Zero;
            UITween.ScaleTo(node, fitted, OpenSeconds, Ease.ExpoOut);
        }
    }
}
