/*
 * Holds the column list of each config record type to the public fields that the type declares.
 * RecordTypes finds the records by reflection and feeds them to the theory, so a new record type
 * is covered without a change there.
 */
using System.Reflection;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Data;

public sealed class ConfigColumnListTests
{
    public static TheoryData<Type> RecordTypes()
    {
        var data = new TheoryData<Type>();
        foreach (var type in typeof(ConfigManager).Assembly.GetTypes())
        {
            // GetInterfaces does not return the type itself, so the open IConfigRecord interface
            // is not picked up as a record.
            if (type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IConfigRecord<>)))
                data.Add(type);
        }
        return data;
    }

    [Fact]
    public void Every_table_of_the_game_has_a_record_type()
    {
        // The count must be raised when a table is added; it also proves that the scan finds the
        // records.
        Assert.Equal(55, RecordTypes().Count);
    }

    // Within one class the compiler emits fields in source order, so metadata tokens follow declaration order.
    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void Each_record_lists_its_public_fields_in_declaration_order(Type recordType)
    {
        var columns = (IEnumerable<ConfigColumn>)recordType.GetProperty("Columns", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
        var declared = recordType.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).Select(f => f.Name);
        Assert.Equal(declared, columns.Select(c => c.Name));
    }

    sealed class MissingColumn
    {
        public int A = 1;
        public int B = 2;
    }

    [Fact]
    public void A_column_list_that_misses_a_field_is_refused()
    {
        var error = Assert.Throws<InvalidOperationException>(() => ConfigColumnList<MissingColumn>.Of(nameof(MissingColumn.A)));
        Assert.Contains("'B'", error.Message);
        // A name without a field, here C, is refused as well.
        Assert.Throws<InvalidOperationException>(() => ConfigColumnList<MissingColumn>.Of("A", "B", "C"));
    }
}
