/*
 * Attachments a harm can carry; an unset one reads None.
 */
namespace Orvo.Game.Data;

public enum HarmAttachId
{
    None = 0,
    HarmIce = 1,
}
