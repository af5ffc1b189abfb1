namespace Orvo.Game.Data.Config;

/// A named table text handed to the loader; stands in for the text assets a scene assigns.
public sealed record ConfigTextAsset(string Name, string Text);
