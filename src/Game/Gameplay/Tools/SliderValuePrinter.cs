/*
 * Writes the slider's value as text with three decimals, once at the start and then at each
 * change.
 */
using System.Globalization;

namespace Crumple.Game.Gameplay;

/// <summary>Prints the value of the slider on its node, for tuning panels.</summary>
public sealed class SliderValuePrinter : Component
{
    public required UiText valueTxt;

    private Slider? slider;

    public void Init()
    {
        if (slider is null)
        {
            slider = Node.Require<Slider>();
            SliderValueChanged(slider.Value);
            slider.ValueChanged.Add(SliderValueChanged);
        }
    }

    public void SliderValueChanged(float value) => valueTxt.Text = value.ToString("F3", CultureInfo.InvariantCulture);

    public void SetSliderValue(float value)
    {
        // Makes sure the slider is found and listened to, as a caller may come before OnStart.
        Init();
        slider!.Value = value;
    }

    protected override void OnStart() => Init();
}
