/*
 * Each instance starts a game of its own, fills a popup database and builds the UI root from it.
 * The constants name the popups, so a test shows one by constant, fetches it with Popup and moves
 * time with StepSeconds. Disposing the host disposes the game.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Game.Core.Audio;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.UI;

/// A headless portrait game with the UI root, the sound player and a few test popups in its database.
public sealed class UiHost : IDisposable
{
    public const string Plain = "Plain";
    public const string OnTop = "OnTop";
    public const string NoShow = "NoShow";
    public const string Throwing = "Throwing";

    readonly TestGame _game;

    public UiHost(GameOptions? options = null)
    {
        _game = new TestGame(options, width: 1080, height: 1920);
        Audio = new SceneObject("Audio").AddComponent<AudioManager>();
        Database = new UIPopupDatabase()
            .Register(new UIPopupLink(Plain, () => TestPopup.Build(Plain)))
            .Register(new UIPopupLink(OnTop, () => TestPopup.Build(OnTop, c => c.AlwaysOnTop = true)))
            .Register(new UIPopupLink(NoShow, () => TestPopup.Build(NoShow, c => c.ShowBehavior.Animation.Reset(Game.UI.Animation.AnimationType.Show))))
            .Register(new UIPopupLink(Throwing, () => TestPopup.Build(Throwing)));
        // The name is declared inside the loop, so each factory keeps its own P0, P1 or P2.
        // Capturing i would give every factory run after the loop the name P3.
        for (int i = 0; i < 3; i++)
        {
            string name = "P" + i;
            Database.Register(new UIPopupLink(name, () => TestPopup.Build(name)));
        }
        Root = UiRootBuilder.Build(Database);
    }

    public HeadlessHost Host => _game.Host;

    public AudioManager Audio { get; }

    public UIPopupDatabase Database { get; }

    public UIManager Root { get; }

    public UIPopupManager Popups => Root.PopupManager;

    /// <summary>
    /// When GetPopup returns null the cast lets it through despite the return type, so call this
    /// only for a popup that exists.
    /// </summary>
    public TestPopup Popup(string name) => (TestPopup)Popups.GetPopup(name)!;

    /// <summary>
    /// Reads 0 both for a sound without data or source and for one with no voice playing.
    /// </summary>
    public int SoundCount(string name) => Audio.GetAudioData(name)?.source?.VoiceCount ?? 0;

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    public void Dispose() => _game.Dispose();
}
