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

    sealed class TitleCard : Component
    {
        static readonly Color Backdrop = new(0.12f, 0.2f, 0.34f);
        static readonly Color Band = new(0.95f, 0.62f, 0.18f);

        public string Status = "";

        protected override void OnActivate() => Engine.Hosting.GameHost.Current.AddDrawer(Draw);

        protected override void OnDeactivate() => Engine.Hosting.GameHost.Current.RemoveDrawer(Draw);

        void Draw(RenderBackend r)
        {
            var host = Engine.Hosting.GameHost.Current;
            float w = host.Window.Width, h = host.Window.Height;
            r.FillRect(new Rect(0, 0, w, h), Backdrop);
            // A band that drifts up and down: a frozen picture would mean a stalled loop.
            float y = h * 0.45f + MathF.Sin(Time.RealTimeSinceStart * 2f) * h * 0.05f;
            r.FillRect(new Rect(0, y, w, 90), Band);
            r.DrawText("Orvo", new Vector2(w * 0.5f - 70, y + 20), 56, Color.White);
            r.DrawText("Energy puzzle defence", new Vector2(w * 0.5f - 150, y - 60), 24, new Color(0.85f, 0.9f, 1f));
            r.DrawText(Status, new Vector2(16, 16), 16, new Color(0.7f, 0.75f, 0.85f));
        }
    }
}
