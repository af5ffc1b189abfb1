namespace Orvo.Game.UI.Screens;

/// A sample page of a view manager; it adds nothing to the view.
public class UISampleView : UIView;
