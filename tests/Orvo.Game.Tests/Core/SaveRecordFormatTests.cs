/*
 * Checks that save records keep their exact JSON text whichever serialiser handles them. One set
 * of options is built on the generated SaveRecordContext, the other without a context. Stored
 * files are read and written back through each, new models are written by both and compared, and
 * the store's own records are checked against literal JSON. Comparisons are on whole strings, so
 * member order, number format and null handling count as part of the format.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Orvo.Engine.IO;
using Orvo.Game.Core.Save;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Tests.Core;

// Records written before the generated serialisers existed must read and write back byte for byte.
public sealed class SaveRecordFormatTests
{
    static readonly JsonSerializerOptions Reflection = SaveStore.RecordOptions();
    static readonly JsonSerializerOptions Generated = SaveStore.RecordOptions(SaveRecordContext.Default);

    public static TheoryData<string, Type> Records => new()
    {
        { "DailyLogin", typeof(DailyCheckinModel) },
        { "DailyWeeklyQuest", typeof(DailyWeeklyQuest) },
        { "Factory", typeof(FactoryModel) },
        { "Identity", typeof(IdentityModel) },
        { "Troops", typeof(TroopsModel) },
        { "Inventory", typeof(InventoryModel<object>) },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_stored_record_round_trips_unchanged_through_both_serialisers(string key, Type type)
    {
        // The stored text is read from the test's output folder, one file per key, and has to
        // match the serialiser's layout down to the whitespace.
        string text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Core", "records", key + ".json"));

        Assert.Equal(text, JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, Generated), type, Generated));
        Assert.Equal(text, JsonSerializer.Serialize(JsonSerializer.Deserialize(text, type, Reflection), type, Reflection));
    }

    [Fact]
    public void Every_generated_model_writes_what_reflection_writes()
    {
        // The models are taken from the attributes on the context itself, so a type declared there
        // later is compared without an edit here. Each needs a parameterless constructor for
        // Activator.
        foreach (var type in typeof(SaveRecordContext).GetCustomAttributesData()
                     .Where(a => a.AttributeType.Name == "JsonSerializableAttribute")
                     .Select(a => (Type)a.ConstructorArguments[0].Value!))
        {
            Assert.NotNull(SaveRecordContext.Default.GetTypeInfo(type));
            object model = Activator.CreateInstance(type)!;
            Assert.Equal(JsonSerializer.Serialize(model, type, Reflection), JsonSerializer.Serialize(model, type, Generated));
        }
    }

    [Fact]
    public void A_type_the_generated_serialisers_do_not_know_still_saves_through_reflection()
    {
        var model = new SaveStoreTests.Progress { Level = 7 };

        // The context alone gives null for this type, yet the same options serialise it on the
        // next line, so the options must hold a fallback after the context.
        Assert.Null(((IJsonTypeInfoResolver)SaveRecordContext.Default).GetTypeInfo(typeof(SaveStoreTests.Progress), Generated));
        Assert.Equal("{\"Level\":7,\"Stars\":{},\"Version\":0}", JsonSerializer.Serialize(model, Generated));
    }

    // The store's own records keep their layout: the maps under their names, the version counter last.
    public static TheoryData<LocalBaseModel, string> StoreRecords => new()
    {
        { new CurrenciesModel { Currencies = { ["Coin"] = 2.5 }, Version = 3 }, "{\"Currencies\":{\"Coin\":2.5},\"Version\":3}" },
        { new StatisticsModel { Statistics = { ["Win"] = 4, ["WinTime"] = 17 } }, "{\"Statistics\":{\"Win\":4,\"WinTime\":17},\"Version\":0}" },
        { new DataVersion { Time = "t", AppVersion = "1.0" }, "{\"Time\":\"t\",\"AppVersion\":\"1.0\",\"Version\":0}" },
        { new DataVersion(), "{\"Time\":null,\"AppVersion\":null,\"Version\":0}" },
    };

    [Theory]
    [MemberData(nameof(StoreRecords))]
    public void The_store_records_write_their_declared_fields_and_read_back(LocalBaseModel model, string json)
    {
        // The run-time type is passed on because the serialiser goes by the type it is given, and
        // LocalBaseModel would leave out the members the derived record adds.
        var type = model.GetType();
        Assert.Equal(json, JsonSerializer.Serialize(model, type, Generated));
        Assert.Equal(json, JsonSerializer.Serialize(JsonSerializer.Deserialize(json, type, Generated), type, Generated));
    }
}
