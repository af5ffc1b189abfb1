/*
 * Checks name building, first-match search and the remembering of sprite misses on plain strings
 * and tuples, so no game has to run.
 */
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Data;

public sealed class ResourceNameTests
{
    [Fact]
    public void A_missing_sprite_is_asked_of_the_atlas_once()
    {
        int asks = 0;
        var atlas = new SpriteAtlasContainer<string>(name => { asks++; return name == "helmet_01_Epic" ? name : null; });
        Assert.Null(atlas.GetSprite("helmet_01"));
        // The second request is answered from the remembered null, so the counter in the delegate
        // stays at 1.
        Assert.Null(atlas.GetSprite("helmet_01"));
        Assert.Equal(1, asks);
        Assert.Equal(["helmet_01", "helmet_01_Epic"], VelkorResourceNames.EquipmentIcon("helmet_01", EquipmentRarity.Epic));
        Assert.Empty(VelkorResourceNames.EquipmentIcon(" ", EquipmentRarity.Epic));
        // No rarity has the value 9, so the enumeration formats as its number.
        Assert.Equal("tag_9", VelkorResourceNames.EquipmentTag((EquipmentRarity)9));
    }

    [Fact]
    public void The_first_template_of_a_name_wins()
    {
        Tuple<string, int>?[] templates = [null, Tuple.Create("a", 1), Tuple.Create("a", 2)];
        Assert.Equal(1, VelkorResourceNames.FindByName(templates, "a", t => t.Item1)!.Item2);
    }
}
