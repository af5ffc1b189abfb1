using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Orvo.Engine.IO;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta;
using Orvo.Game.Meta.Shell;
using Orvo.Game.Tests.Meta;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Core;

/// Records that read as valid JSON but hold nulls where the game keeps values: the menu still finishes and every
/// meta screen still opens.
public sealed class RecordRepairTests
{
    static readonly JsonSerializerOptions Format = SaveStore.RecordOptions(SaveRecordContext.Default);

    // Every saved record by its key; the profile is the menu's own, brought in through MenuGame.
    static readonly (string Key, Type Model)[] Records =
    [
        ("Account", typeof(Game.Core.Save.PlayFabAccountModel)),
        ("DataVersion", typeof(Game.Core.Save.DataVersion)),
        ("Currency", typeof(Game.Core.Save.CurrenciesModel)),
        ("Statistic", typeof(Game.Core.Save.StatisticsModel)),
        (nameof(ModelKey.Inventory), typeof(Game.Core.Save.InventoryModel<object>)),
        (nameof(ModelKey.Profile), typeof(ProfileModel)),
        (nameof(ModelKey.Troops), typeof(TroopsModel)),
        (nameof(ModelKey.Identity), typeof(IdentityModel)),
        (nameof(ModelKey.Tutorial), typeof(TutorialModel)),
        (nameof(ModelKey.Gacha), typeof(GachaModel)),
        (nameof(ModelKey.DailyWeeklyQuest), typeof(DailyWeeklyQuest)),
        (nameof(ModelKey.EquipInven), typeof(EquipInvenModel)),
        (nameof(ModelKey.Equipment), typeof(EquipmentModel)),
        (nameof(ModelKey.Factory), typeof(FactoryModel)),
        (nameof(ModelKey.Booster), typeof(BoosterModel)),
        (nameof(ModelKey.SkillTree), typeof(SkillTreeModel)),
        (nameof(ModelKey.DailyLogin), typeof(DailyCheckinModel)),
    ];

    const string Profile = "{\"Stage\":3,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\",\"feature_equipment\"]}";

    /// For each record: one with every member null, then one for each member that a new model holds a
    /// collection or an object in, with only that member null (the rest as a new model writes it).
    public static TheoryData<string, string> DamagedRecords()
    {
        var data = new TheoryData<string, string>();
        foreach (var (key, type) in Records)
        {
            var info = Format.GetTypeInfo(type);
            var whole = key == nameof(ModelKey.Profile)
                ? JsonNode.Parse(Profile)!.AsObject()
                : JsonSerializer.SerializeToNode(Activator.CreateInstance(type), info)!.AsObject();
            var allNull = new JsonObject();
            foreach (var member in info.Properties)
                allNull[member.Name] = null;
            data.Add(key, allNull.ToJsonString());
            foreach (var member in info.Properties.Where(m => !m.PropertyType.IsValueType && m.PropertyType != typeof(string) && whole[m.Name] is not null))
            {
                var oneNull = whole.DeepClone().AsObject();
                oneNull[member.Name] = null;
                data.Add(key, oneNull.ToJsonString());
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void A_record_holding_nulls_still_lets_the_menu_finish_and_every_meta_screen_open(string key, string json)
    {
        // The profile goes in as the record under test, or as the menu's own.
        bool isProfile = key == nameof(ModelKey.Profile);
        using var game = MenuGame.StartingWith(isProfile ? json : Profile, null, isProfile ? [] : [(key, json)]);
        game.StepSeconds(3f);

        // A record read as new may bring back what a new player meets first (a lesson, an unlock ceremony, for a
        // new profile the first battle) and that waits for the player; the menu around it is whole all the same.
        var main = game.First;
        Assert.False(main.StartUp?.IsFaulted ?? false, main.StartUp?.Exception?.ToString());
        var bar = UIPipeGlobal.Instance!.MainMenu!;
        Assert.NotNull(bar);
        Assert.NotNull(game.Host.Scenes.FindFirst<Game.Meta.Widgets.UICurrencyBar>());
        if (main.StartUp?.IsCompleted == true)
        {
            Assert.NotNull(game.Visible(PopupName.Adventure));
            // A profile the game could not read starts over at stage 0, where the later tabs are still locked.
            foreach (var tab in bar._lstTabs.Where(t => t.SceneObject.GetComponents<FeatureUnlockingObject>().All(l => !l.IsLocked)))
            {
                game.Host.Tap(UiGeometry.ScreenRect((RectTransform)tab.Transform, null).Center);
                game.StepSeconds(1f);
                Assert.True(game.Visible(tab.PopupName) is not null, tab.State + " did not open");
            }
            foreach (var popup in new[] { PopupName.Quest, PopupName.DailyRewards })
            {
                UIManager.ShowPopup(popup.ToString());
                game.StepSeconds(1f);
                Assert.True(game.Visible(popup) is not null, popup + " did not open");
                UIManager.HideAllPopups(true);
                game.StepSeconds(0.5f);
            }
        }
        // A null the game could mend is mended without an error; a value it cannot stand for (a null number)
        // makes the record unreadable: moved aside, with one error. The menu here leaves the battle out.
        var errors = game.Host.LogLines.Errors.Select(e => e.Message).Where(e => !e.Contains("No scene \"scene_gameplay\"", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0 || errors.SequenceEqual(["Load Data Error " + key]), string.Join(" / ", errors));
    }

    [Fact]
    public void A_null_collection_is_mended_and_the_rest_of_the_record_kept()
    {
        var model = JsonSerializer.Deserialize<ProfileModel>(
            "{\"Stage\":4,\"ListFeatureRewardClaimed\":[\"feature_factory\",null],\"PendingGrants\":null}", Format)!;
        var gacha = JsonSerializer.Deserialize<GachaModel>("{\"DictGachaBannerData\":{\"a\":null,\"b\":{\"BannerId\":null}}}", Format)!;

        Assert.Equal(["ListFeatureRewardClaimed[1]", "PendingGrants"], Game.Core.Save.RecordRepair.Repair(model, Format));
        Assert.Equal(4, model.Stage);
        Assert.Equal(["feature_factory"], model.ListFeatureRewardClaimed);
        Assert.Empty(model.PendingGrants);
        Assert.Equal(["DictGachaBannerData[b].BannerId", "DictGachaBannerData[a]"], Game.Core.Save.RecordRepair.Repair(gacha, Format));
        Assert.Equal("", Assert.Single(gacha.DictGachaBannerData).Value.BannerId);
    }
}
