using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Scenes;
using Orvo.Engine.Timing;
using Orvo.Game.Core.Audio;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Meta;

/// The main scene until the menu exists: a title card that shows the frame loop is alive.
public static class MainScenePlaceholder
{
    public static void Build(Scene scene)
    {
        // The tables load before anything else of the menu; a missing one stops the start with its name.
        bool loaded = ConfigManager.Init();
        new SceneObject("Sound").AddComponent<KeyPressSound>();
        var root = new SceneObject("TitleCard");
        root.AddComponent<TitleCard>().Status = loaded ? "Tables loaded" : ConfigManager.LoadError ?? "Tables failed to load";
        // Keys 1, 2 and 3 open a popup, a toast and the message box; left alone it plays them in turn.
        UI.Screens.Demo.UiDemo.Install();
    }

    /// Drawn by the render world like any scene: a camera whose background is the backdrop, a band sprite and
    /// world texts, 100 pixels to a unit on the 960-pixel-high layout.
    sealed class TitleCard : Component
    {
        const float HalfHeightUnits = 4.8f;
        static readonly Color Backdrop = new(0.12f, 0.2f, 0.34f);
        static readonly Color Band = new(0.95f, 0.62f, 0.18f);

        [NonSerialized] Camera? _camera;
        [NonSerialized] Transform? _band, _title, _subtitle;
        [NonSerialized] WorldText? _status;

        public string Status = "";

        protected override void OnCreate()
        {
            var cameraObj = new SceneObject("TitleCamera", Transform);
            cameraObj.Transform.Position = new Vector3(0f, 0f, -10f);
            _camera = cameraObj.AddComponent<Camera>();
            _camera.OrthographicSize = HalfHeightUnits;
            _camera.BackgroundColor = Backdrop;

            var band = new SceneObject("Band", Transform);
            var sprite = band.AddComponent<SpriteRenderer>();
            sprite.Sprite = Sprite.FromTexture(Texture.White, pixelsPerUnit: Texture.White.Width);
            sprite.Color = Band;
            // Wider than any window, so the band always runs edge to edge.
            band.Transform.LocalScale = new Vector3(100f, 0.9f, 1f);
            _band = band.Transform;
            _title = Label("Orvo", 5.6f, Color.White, "Title").Transform;
            _subtitle = Label("Energy puzzle defence", 2.4f, new Color(0.85f, 0.9f, 1f), "Subtitle").Transform;
            _status = Label(Status, 1.6f, new Color(0.7f, 0.75f, 0.85f), "Status");
            _status.Alignment = TextAlignment.Left;
        }

        WorldText Label(string text, float points, Color color, string name)
        {
            var t = new SceneObject(name, Transform).AddComponent<WorldText>();
            t.Text = text;
            t.FontSize = points;
            t.Color = color;
            t.SortingOrder = 1;
            return t;
        }

        protected override void Tick()
        {
            // A band that drifts up and down: a frozen picture would mean a stalled loop.
            float centre = -0.03f + MathF.Sin(Time.RealTimeSinceStart * 2f) * 0.48f;
            _band!.LocalPosition = new Vector3(0f, centre, 0f);
            _title!.LocalPosition = new Vector3(0f, centre, 0f);
            _subtitle!.LocalPosition = new Vector3(0f, centre - 0.93f, 0f);
            var view = _camera!.WorldView;
            _status!.Text = Status;
            _status.Transform.LocalPosition = new Vector3(view.XMin + 0.16f, view.YMin + 0.24f, 0f);
        }
    }
}
