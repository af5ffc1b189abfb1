using Orvo.Game.Core.Audio;
using Orvo.Game.Data;
using Orvo.Game.Data.Analytics;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game;

/// What one host's game is put together from, where it differs from the shipped game. The desktop app
/// takes the defaults; tests hand in a fixed clock, their own table folder and stand-ins for the services
/// and screens they watch. Only <see cref="GameSetup.Register"/> reads it.
public sealed record GameOptions
{
    /// Where "now" comes from for dates and saved time stamps.
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// The folder holding the shipped tables under "_Velkor/_GameResources/ConfigCsv"; null is the
    /// application's data folder.
    public string? TableFolder { get; init; }

    /// The analytics service; null is the local one, which appends to a file in the player's folder.
    public AnalyticsService? Analytics { get; init; }

    /// Answers the sound resource name with its databases; null is the game's own synthesised sounds.
    public Func<string, AudioDataManager?>? SoundResources { get; init; }

    /// The reward popup the grant routine opens. The game has no reward screen yet, so by default it is
    /// not wired and a grant shows nothing.
    public Action<List<VelkorItemInfo>>? RewardPopup { get; init; }

    /// The feature-reward popup the profile awaits; not wired by default, like <see cref="RewardPopup"/>.
    public Func<ConfigFeatureRewardRecord, Task>? FeatureRewardPopup { get; init; }

    /// Whether screens show the developer's shortcuts (free equipment, free enhance material); a player's game
    /// never does unless they ask for it.
    public bool DeveloperControls { get; init; }

    /// The seed of the shops' stream for the whole session, for a scripted run that must meet the same offers at
    /// the same clicks; null draws one from the host's random, so every session's shops differ.
    public int? ShopSeed { get; init; }

    /// The item pictures of item widgets; not wired by default until the menus that own the pictures exist.
    public UIIcon.GetSpriteFunc? ItemSprites { get; init; }
}
