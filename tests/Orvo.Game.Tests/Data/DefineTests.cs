/*
 * Checks two lookups of Define, above all what they answer for values without an entry.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Data;

public sealed class DefineTests
{
    /// <summary>
    /// Only the Defender gives 1 here; None and the undefined number 42 give 0 instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(TroopRole.Defender, 1)]
    [InlineData(TroopRole.Shooter, 0)]
    [InlineData(TroopRole.None, 0)]
    [InlineData((TroopRole)42, 0)]
    public void Troop_block_values_by_role(TroopRole role, int value) => Assert.Equal(value, Define.GetTroopBlockValue(role));

    [Fact]
    public void Identities_without_skins_give_an_empty_list()
    {
        Assert.Empty(Define.GetIdentitySkinIds(WeaponIdentityId.None));
        Assert.Equal("Archer", Define.GetIdentitySkinIds(WeaponIdentityId.Shooter_FrostBow)[0]);
    }
}
