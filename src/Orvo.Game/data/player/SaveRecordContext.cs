using System.Text.Json.Serialization;
using Orvo.Game.Core.Save;

namespace Orvo.Game.Data.Player;

/// Serialisers for every saved model, generated at build time: the first load of a start then runs no
/// serialiser compilation. Its options are the store's record format, so the files stay byte for byte the same.
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PlayFabAccountModel))]
[JsonSerializable(typeof(DataVersion))]
[JsonSerializable(typeof(CurrenciesModel))]
[JsonSerializable(typeof(StatisticsModel))]
[JsonSerializable(typeof(InventoryModel<object>))]
[JsonSerializable(typeof(ProfileModel))]
[JsonSerializable(typeof(TroopsModel))]
[JsonSerializable(typeof(IdentityModel))]
[JsonSerializable(typeof(TutorialModel))]
[JsonSerializable(typeof(GachaModel))]
[JsonSerializable(typeof(DailyWeeklyQuest))]
[JsonSerializable(typeof(EquipInvenModel))]
[JsonSerializable(typeof(EquipmentModel))]
[JsonSerializable(typeof(FactoryModel))]
[JsonSerializable(typeof(BoosterModel))]
[JsonSerializable(typeof(SkillTreeModel))]
[JsonSerializable(typeof(DailyCheckinModel))]
internal sealed partial class SaveRecordContext : JsonSerializerContext;
