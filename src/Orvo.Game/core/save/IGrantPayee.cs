namespace Orvo.Game.Core.Save;

/// A holder whose record grants are paid into. The record keeps the id of the last grant it received, in the same
/// write as what that grant paid, so a grant paid again after a restart passes over the records it already reached.
public interface IGrantPayee
{
    /// The id of the last grant paid into the record; 0 before the first.
    long LastGrant { get; set; }

    /// Writes the record.
    void Save();
}
