namespace Crumple.Game.Progression;

/// <summary>The bar of a running level, with the number of the vehicle that is in the press.</summary>
public sealed class LevelProgressbar : Component
{
    public required Node fill;
    public Node[] transToMove = [];
    public Vector3[] pos0 = [];
    public Vector3[] pos1 = [];
    public required UiText remainedCarsTxt;

    /// <summary>The fill's scale when the level is complete.</summary>
    public Vector3 scale0 = new(0, 1, 1);

    /// <summary>The fill's scale when the level starts.</summary>
    public Vector3 scale1 = Vector3.One;

    public void SetFillAmount(float amount)
    {
        fill.LocalScale = Maths.Lerp(scale1, scale0, amount);
        for (var i = 0; i < transToMove.Length; i++)
        {
            transToMove[i].LocalPosition = Maths.Lerp(pos0[i], pos1[i], amount);
        }
    }

    public void SetRemainedCars(int remained, int target) => remainedCarsTxt.Text = $"{remained}/{target}";
}
