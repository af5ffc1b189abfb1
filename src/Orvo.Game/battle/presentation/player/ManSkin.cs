using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation.Player;

/// Authoring data on a soldier's template: its everyday skin and its helmet skin. Read by nothing at run time.
public sealed class ManSkin : TroopSkin
{
    [SerializeField] internal string _defaultSkin = "Base";
    [SerializeField] internal string _helmet = "Shield";
}
