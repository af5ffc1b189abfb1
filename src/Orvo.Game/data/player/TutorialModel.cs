/*
 * Saves four tutorial flags under their field names, so renaming a field loses its saved value.
 */
using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

public sealed class TutorialModel : LocalBaseModel
{
    public bool Factory;
    public bool Equipment;
    public bool Blessing;
    public bool Quest;
}
