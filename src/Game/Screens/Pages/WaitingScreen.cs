namespace Crumple.Game.Screens;

/// <summary>Blocks the pointer and the back key while the game waits for an ad.</summary>
public sealed class WaitingScreen : SlidingPage<WaitingScreen>
{
    private const string HideCorName = "HideCor";

    public AnimatedObject[] animatedObjects = [];

    public void Show()
    {
        if (IsShowed)
        {
            return;
        }

        StopRoutine(HideCorName);
        IsShowed = EscapeButtonHandler.IsWaitingScreen = true;
        ShowElements();
        Array.ForEach(animatedObjects, spinner => spinner.Enable());
    }

    public void Hide()
    {
        if (IsShowed)
        {
            IsShowed = false;
            StartRoutine(HideCor(), HideCorName);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Array.ForEach(animatedObjects, spinner => spinner.SetStartPosition());
    }

    // A reward may reload the scene before the hide routine has got round to this.
    protected override void OnDestroy() => EscapeButtonHandler.IsWaitingScreen = false;

    /// <summary>Lingers, so that the key that closed an ad closes nothing else and a second wait does not flicker.</summary>
    private IEnumerator<Wait> HideCor()
    {
        for (var frame = 0; frame < 3; frame++)
        {
            yield return Wait.EndOfFrame;
        }

        EscapeButtonHandler.IsWaitingScreen = false;
        HideElements();
        Array.ForEach(animatedObjects, spinner => spinner.Enable(revers: true));
    }
}
