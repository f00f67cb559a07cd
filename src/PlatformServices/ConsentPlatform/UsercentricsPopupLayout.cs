namespace Vessant.Privacy.Usercentrics;

/// <summary>How the platform is asked to present its first layer.</summary>
public enum UsercentricsPopupLayout
{
    Default = 0,
    Sheet = 1,
    BottomPopup = 2,
    CenterPopup = 3,
    Fullscreen = 4,
}
