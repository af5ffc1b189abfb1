namespace Orvo.Game.Battle.Grid.Hud;

/// The auto-play bot as the battle HUD's switch sees it; the bot's scene component implements it.
public interface IAutoPlayManager
{
    bool IsAutoPlayEnabled { get; }

    void ToggleAutoPlay();
}
