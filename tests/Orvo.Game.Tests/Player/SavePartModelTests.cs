/*
 * Starts a fresh MenuGame and checks how save parts, their models and their keys belong together.
 * The first test looks at model types, the second matches the parts against the names in ModelKey.
 */
using Orvo.Game.Core.Save;
using Orvo.Game.Data.Player;
using Orvo.Game.Tests.Meta;

namespace Orvo.Game.Tests.Player;

public sealed class SavePartModelTests
{
    [Fact]
    // Each part reads and writes its own model under its own key: the typed model is the one the store holds.
    public void A_fresh_save_gives_every_part_its_own_model_after_the_start_up()
    {
        using var game = new MenuGame();
        var data = game.Data;
        object?[] models =
        [
            data.Profile!.GetPlayFabModel(), data.Tutorial!.GetPlayFabModel(), data.Booster!.GetPlayFabModel(),
            data.SkillTree!.GetPlayFabModel(), data.Gacha!.GetPlayFabModel(), data.EquipInven!.GetPlayFabModel(),
            data.Equipment!.GetPlayFabModel(),
        ];
        Assert.All(models, Assert.NotNull);
        // Seven models must have seven different types; two parts sharing one would lower the
        // distinct count.
        Assert.Equal(models.Length, models.Select(m => m!.GetType()).Distinct().Count());
        Assert.Empty(data.EquipInven.GetPlayFabModel()!.Items);
        // Both accessors return one object, so a change made through either is seen through the
        // other.
        Assert.Same(data.Profile.GetLocalModel(), data.Profile.GetPlayFabModel());
    }

    [Fact]
    public void Every_part_is_stored_under_its_own_key_name()
    {
        using var game = new MenuGame();
        var data = game.Data;
        PlayerInterface[] parts =
        [
            data.Profile!, data.Troops!, data.Tutorial!, data.Booster!, data.SkillTree!, data.DailyCheckin!, data.Gacha!,
            data.Inventory!, data.Quest!, data.Identity!, data.EquipInven!, data.Equipment!, data.Factory!,
        ];
        // None stands for no part. Any other name added to ModelKey needs a part in the list
        // above, or the comparison fails.
        var keys = Enum.GetNames<ModelKey>().Where(k => k != nameof(ModelKey.None));
        Assert.Equal(keys.Order(), parts.Select(p => p.GetKey()).Order());
        Assert.All(parts, p => Assert.Same(p.GetLocalModel(), p.GetPlayFabModel()));
    }
}
