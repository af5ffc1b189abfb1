
namespace Orvo.Game.Data;

// Rules of the older spawner design that its piece classes still call.
public static partial class VelkorUtils
{
    public static int GetPlusValue(int star) => star switch { 1 => 1, 2 => 2, 3 => 4, _ => 0 };

    public static int GetXValue(int star) => star switch { 1 => 2, 2 => 4, 3 => 8, _ => 0 };

    public static int GetSubtractValue(int star) => GetPlusValue(star);
}
