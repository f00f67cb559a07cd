namespace Vessant.Privacy;

/// <summary>
/// Keeps a collector's switch in step with the legal decision on analytics, so that a withdrawal counts at once. Until there
/// is a decision the switch is left alone.
/// </summary>
internal sealed class AnalyticsConsentGate(Action<bool> setAllowed)
{
    private IConsentService? consent;

    public void Follow()
    {
        Stop();
        consent = Core.GetService<IConsentService>()!;
        consent.ConsentChanged += OnConsentChanged;
        OnConsentChanged(ConsentType.Legal);
    }

    public void Stop()
    {
        consent?.ConsentChanged -= OnConsentChanged;
        consent = null;
    }

    private void OnConsentChanged(ConsentType type)
    {
        var status = consent?.GetConsentStatus(ConsentTemplates.Analytics);
        if (type.HasFlag(ConsentType.Legal) && status is ConsentStatus.Granted or ConsentStatus.Denied)
        {
            setAllowed(status == ConsentStatus.Granted);
        }
    }
}
