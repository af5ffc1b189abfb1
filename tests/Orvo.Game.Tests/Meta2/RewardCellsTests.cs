/*
 * Builds two reward cells by hand from bare scene objects, fills in the fields a layout would set,
 * and checks what Setup makes of real item and config records. A cell has several faces, made by
 * Faces as toggles of one group, and Setup shows the face that fits its record. The tests read
 * which faces are visible and what the texts say.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Meta.Checkin;
using Orvo.Game.Meta.Gacha;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.Tests.Player;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Tests.Meta2;

/// The reward cells no shipped screen lays out: the card draw's reward face and the rewards board's day cell,
/// set up with real rows.
public sealed class RewardCellsTests : IDisposable
{
    /// <summary>
    /// Supplies a single pipe row, so the name the piece face must show is known in advance.
    /// </summary>
    readonly PlayerGame _game = new(PlayerTables.Table("ConfigPipe", "Id\tType\tStar\tTroopRole\tPowerupId\tWeaponUpgradeId\tCastleTechId\tUtilityId\tName",
        "heal_5\tPipeStraightPowerup\t5\tNone\tHealBase\tNone\tNone\tNone\tHealing Pipe"));

    public void Dispose() => _game.Dispose();

    static SceneObject Child(SceneObject parent, string name) => new(name, parent.Transform);

    /// <summary>
    /// Puts one toggle group on the root and returns the toggles in the order of the names. Callers
    /// assign them to fields by index, so the names and the assignments must stay in step.
    /// </summary>
    static VxToggle[] Faces(SceneObject root, params string[] names)
    {
        var group = root.AddComponent<VxToggleGroup>();
        return [.. names.Select(n =>
        {
            // A face starts hidden, so it joins its group on its first show.
            var face = Child(root, n);
            face.SetActive(false);
            var toggle = face.AddComponent<VxToggle>();
            // Set while the face is still inactive, so the group is known by the time of the first
            // show.
            toggle.group = group;
            return toggle;
        })];
    }

    /// <summary>
    /// Makes a cell with its three faces and the icon, text and piece widgets that Setup writes to.
    /// Each widget sits under the face it belongs to, so it is hidden together with that face.
    /// </summary>
    static UIGachaRewardItem RewardItem()
    {
        var root = new SceneObject("Reward");
        var faces = Faces(root, "Normal", "Pipe", "Feature");
        var item = root.AddComponent<UIGachaRewardItem>();
        (item._stgNormal, item._stgPipe, item._stgFeatureReward) = (faces[0], faces[1], faces[2]);
        item._imgNormalIcon = Child(faces[0].SceneObject, "Icon").AddComponent<Image>();
        item._txtNormalQuatity = Child(faces[0].SceneObject, "Quantity").AddComponent<Text>();
        item._pipeItem = faces[1].SceneObject.AddComponent<UIPipeItem>();
        item._pipeItem._tmpDesc = Child(faces[1].SceneObject, "Name").AddComponent<Text>();
        item._featureIcon = faces[2].SceneObject.AddComponent<UIFeatureIcon>();
        item._featureIcon._icon = Child(faces[2].SceneObject, "Icon").AddComponent<Image>();
        return item;
    }

    [Fact]
    public void The_card_draw_reward_shows_a_feature_a_piece_or_an_item_with_its_quantity_halves_to_even()
    {
        _game.Setup();
        var item = RewardItem();
        // Reads the faces in the order normal, piece, feature; exactly one is expected to be true
        // after each Setup.
        bool[] Shown() => [item._stgNormal.Visible, item._stgPipe.Visible, item._stgFeatureReward.Visible];

        item.Setup(new VelkorItemInfo("heal_5", ItemType.PipeItem, 1));
        Assert.Equal([false, true, false], Shown());
        Assert.Equal("Healing Pipe", item._pipeItem._tmpDesc!.Value);

        item.Setup(new VelkorItemInfo("feature_factory", ItemType.FeatureReward, 1));
        Assert.Equal([false, false, true], Shown());

        // A half rounds to the even neighbour: 2.5 shows "2" and 3.5 shows "4". Rounding halves up
        // would give "3" for the first, so the two values together tell the rules apart.
        item.Setup(new VelkorItemInfo("Gem", ItemType.Gem, 2.5));
        Assert.Equal([true, false, false], Shown());
        Assert.Equal(("2", "Gem"), (item._txtNormalQuatity.Value, item.Info!.Id));
        item.Setup(new VelkorItemInfo("Coin", ItemType.Coin, 3.5));
        Assert.Equal("4", item._txtNormalQuatity.Value);
        Assert.Empty(_game.Host.LogLines.Errors);
    }

    [Fact]
    public void The_rewards_board_cell_names_its_day_and_returns_to_the_normal_face()
    {
        _game.Setup();
        var root = new SceneObject("Day");
        var faces = Faces(root, "Claimed", "Claimable", "Normal");
        var cell = root.AddComponent<UIDailyRewardsPopupItem>();
        (cell._stgClaimed, cell._stgClaimable, cell._stgNormal) = (faces[0], faces[1], faces[2]);
        cell._txtDay = Child(root, "Day").AddComponent<Text>();
        cell._icon = Child(root, "Icon").AddComponent<Image>();
        cell._txtQuantity = Child(root, "Quantity").AddComponent<Text>();
        // A marker text; finding it unchanged at the end shows that Setup does not write the
        // quantity.
        cell._txtQuantity.Value = "x5";
        // Starts from the claimable face so that Setup has to switch back to the normal one;
        // without this the check could pass on an untouched cell.
        cell.StgClaimable.Show();

        var day = ConfigManager.DailyCheckin!.GetRecordByDay(3)!;
        cell.Setup(day);
        Assert.Equal(("Day 3", day), (cell._txtDay.Value, cell.Record));
        Assert.Equal([false, false, true], new[] { cell.StgClaimed.Visible, cell.StgClaimable.Visible, cell._stgNormal.Visible });
        // The icon and quantity stay as the board made them.
        Assert.Equal("x5", cell._txtQuantity.Value);
        Assert.Empty(_game.Host.LogLines.Errors);
    }
}
