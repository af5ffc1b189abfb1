namespace Orvo.Engine.UI.Rects;

/// What the UI needs of a camera: the two conversions between screen pixels (origin bottom left, y up; z the
/// distance in front of the camera) and world space. The drawing layer's cameras are adapted to it.
public interface IUiCamera
{
    Vector3 WorldToScreenPoint(Vector3 world);

    Vector3 ScreenToWorldPoint(Vector3 screen);
}
