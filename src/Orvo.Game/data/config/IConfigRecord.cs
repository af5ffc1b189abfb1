using System.Diagnostics.CodeAnalysis;
namespace Orvo.Game.Data.Config;

/// A row type of a configuration table. Columns bind by position, so every record spells out its
/// column list in declaration order instead of trusting reflection to keep that order.
public interface IConfigRecord<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] TSelf> where TSelf : class, IConfigRecord<TSelf>, new()
{
    static abstract ConfigColumnList<TSelf> Columns { get; }
}
