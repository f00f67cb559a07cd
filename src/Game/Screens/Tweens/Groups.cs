/*
 * Extends arrays of GuiTween so that a single call shows or hides a whole group in array order,
 * animated or at once. An empty array does nothing, but neither the array nor its elements may be
 * null.
 */
namespace Crumple.Game.Screens;

/// <summary>Shows and hides the arrays of tweens that scenes hand to screens.</summary>
public static class Groups
{
    public static void Show(this GuiTween[] tweens, bool now = false)
    {
        foreach (var tween in tweens)
        {
            if (now)
            {
                tween.ShowImmediately();
            }
            else
            {
                tween.Show();
            }
        }
    }

    public static void Hide(this GuiTween[] tweens, bool now = false)
    {
        foreach (var tween in tweens)
        {
            if (now)
            {
                tween.HideImmediately();
            }
            else
            {
                tween.Hide();
            }
        }
    }
}
