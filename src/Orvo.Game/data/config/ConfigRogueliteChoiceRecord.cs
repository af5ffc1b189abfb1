/*
 * Data row of a roguelite choice; GetDescription puts one of its star values into its text.
 */
namespace Orvo.Game.Data.Config;

public sealed partial class ConfigRogueliteChoiceRecord : IConfigRecord<ConfigRogueliteChoiceRecord>
{
    public static ConfigColumnList<ConfigRogueliteChoiceRecord> Columns { get; } = ConfigColumnList<ConfigRogueliteChoiceRecord>.Of(
        nameof(Id),
        nameof(Rarity),
        nameof(MaxStack),
        nameof(StageUnlock),
        nameof(Star1),
        nameof(Star2),
        nameof(Star3),
        nameof(Rate),
        nameof(Description),
        nameof(Icon));

    public RogueliteChoiceId Id;
    public RogueliteChoiceRarity Rarity;
    public int MaxStack;
    public int StageUnlock;
    /// <summary>
    /// Star1 to Star3 hold a count or a fraction depending on Id: 0.15 is shown as 15, a count of
    /// 2.9 as 2.
    /// </summary>
    public float Star1;
    public float Star2;
    public float Star3;
    public float Rate;
    public string Description = "";
    public string Icon = "";
}
