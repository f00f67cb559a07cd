namespace Crumple.Content.Tuning;

/// <summary>What the three upgrades cost and what they do, from level 0 to level 100.</summary>
public static class UpgradeTuning
{
    /// <summary>Steep at first, so that each of the early, cheap steps can be felt.</summary>
    private static readonly Curve Effect = Curve.Lines((0, 0), (0.05f, 0.2f), (0.15f, 0.42f), (0.4f, 0.72f), (1, 1));

    /// <summary>Coins by level.</summary>
    private static readonly Curve Price =
        Curve.Lines((0, 100), (5, 400), (10, 850), (20, 2_100), (40, 6_500), (60, 15_000), (100, 60_000));

    /// <summary>
    /// Speeds are whole travels a second; hardness is the share of its speed that the press loses under full load.
    /// </summary>
    public static ParametersManager Manager(params ParameterController[] buttons) => new()
    {
        parameterControllers = buttons,
        parametersPriceCurve = Price,
        parametersInterpolationCurve = Effect,
        useParametersInterpolationCurve = [true, true, false],
        parametersSpeed0 = new(pressSpeed: 0.8f, backPressSpeed: 1.8f, pressLerpSpeed: 10, magnetSpeed: 1.6f, doorsSpeed: 1.9f),
        parametersSpeed1 = new(pressSpeed: 1.25f, backPressSpeed: 3, pressLerpSpeed: 16, magnetSpeed: 3.4f, doorsSpeed: 3.6f),
        parametersPower0 = new(defaultHardiness: 0.76f),
        parametersPower1 = new(defaultHardiness: 0.48f),
        parametersCoinBonus0 = new(coinsMultiplier: 0),
        parametersCoinBonus1 = new(coinsMultiplier: 8),
    };
}
