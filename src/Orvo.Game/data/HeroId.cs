/*
 * Hero ids with explicit numbers; an unset id reads None.
 */
namespace Orvo.Game.Data;

public enum HeroId
{
    None = 0,
    HumanKing = 1,
}
