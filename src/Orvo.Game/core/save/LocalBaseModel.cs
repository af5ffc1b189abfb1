namespace Orvo.Game.Core.Save;

/// Base of every saved model. <see cref="Version"/> rises by one with every write of the model.
public class LocalBaseModel
{
    public int Version;
}
