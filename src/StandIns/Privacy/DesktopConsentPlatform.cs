/*
 * Answers requests for consent from the stored decisions, or by way of a ConsentDialog. Listeners
 * gather in waiting until the dialog closes; then they are all given one reply and the list is
 * emptied. A first-layer request tries again through Later until the language is settled, while a
 * second-layer request opens at once.
 */
using Crumple.Game.Screens;
using Vessant;
using Vessant.Privacy.Usercentrics;

namespace Crumple.StandIns.Privacy;

/// <summary>Asks for consent with a dialog in the window. Requests that overlap share one dialog and its answer.</summary>
internal sealed class DesktopConsentPlatform : IConsentPlatform
{
    private readonly List<IConsentPlatformListener> waiting = [];
    private ConsentDialog? dialog;

    /// <summary>A first launch begins with the language screen, and the question comes in the language chosen there.</summary>
    private static bool IsLanguageSettled =>
        BoardManager.Optional?.CurrentBoard is not (BoardManager.Board.none or BoardManager.Board.languages);

    public void ShowFirstLayerIfNeeded(
        IConsentPlatformListener listener, bool shouldPauseEngine, UsercentricsPopupLayout popupLayout, bool forcePopupDisplay)
    {
        if (ConsentDecisions.AreComplete && !forcePopupDisplay)
        {
            Later.Run(() => listener.ResponseReceived(Reply(wasNeeded: false)));
            return;
        }

        waiting.Add(listener);
        Later.Run(OpenWhenSettled);

        void OpenWhenSettled()
        {
            // Another request's dialog may have closed since and answered this listener, which
            // ends the retrying.
            if (!waiting.Contains(listener))
            {
                return;
            }

            // Without a board manager the board is null, which matches neither excluded value and
            // so counts as settled.
            if (IsLanguageSettled)
            {
                Open(shouldPauseEngine);
            }
            else
            {
                Later.Run(OpenWhenSettled);
            }
        }
    }

    public void ShowSecondLayer(IConsentPlatformListener listener, bool shouldPauseEngine)
    {
        waiting.Add(listener);
        Open(shouldPauseEngine).ShowChoices();
    }

    private static string Reply(bool wasNeeded) => Json.SerializeToString(new UsercentricsConsentResult
    {
        shouldCollectConsent = wasNeeded,
        consents =
        [
            .. ConsentPurpose.All.Select(purpose => new UsercentricsConsent
            {
                templateId = purpose.TemplateId,
                status = ConsentDecisions.IsGranted(purpose.TemplateId),
            }),
        ],
    });

    private ConsentDialog Open(bool pausesGame)
    {
        // Read before the player answers, since the decisions are complete by the time the dialog
        // closes. If a dialog is already open, its own earlier value is used, and pausesGame has
        // no effect.
        var wasNeeded = !ConsentDecisions.AreComplete;
        return dialog ??= ConsentDialog.Open(pausesGame, closed: () =>
        {
            var reply = Reply(wasNeeded);
            waiting.ForEach(listener => Later.Run(() => listener.ResponseReceived(reply)));
            waiting.Clear();
            dialog = null;
        });
    }
}
