/*
 * Carries one request for a rewarded video through to its outcome. Show records the bonus and
 * stops the game, the ShowWhenAvailable routine waits for a video and starts it, and the SDK's
 * events report how it ended. Success and both unpaid endings go through Finish, which takes the
 * bonus out of bonusType and sets the game going again before anything is paid or said. bonusType
 * therefore marks a request not yet settled, while showVideoCorIsRunning covers only the wait and
 * the frame after the start. Subscribe has to come before Show, or the SDK's outcome would go
 * unheard.
 */
using Crumple.Engine.Audio;
using Crumple.Sdk;

namespace Crumple.Game.Services;

/// <summary>Takes one rewarded video at a time from the click to its reward, with the game stopped in between.</summary>
internal sealed class RewardedVideos(PluginsBinding binding)
{
    /// <summary>
    /// The first check is made at once and the fourteenth gives up without another wait, so 13
    /// waits of 0.5 seconds make about 6.5 seconds before the request fails.
    /// </summary>
    private const int AvailabilityChecks = 14;
    private const float SecondsBetweenChecks = 0.5f;

    private BonusType bonusType = BonusType.none;
    private bool showVideoCorIsRunning;

    /// <summary>The names are cached by the runtime, so polling for a video allocates nothing.</summary>
    public static string PlacementOf(BonusType bonus) => Enum.GetName(bonus) ?? "";

    public void Subscribe()
    {
        // These events are static and outlive a level. Without the matching Unsubscribe, a past
        // level's object would stay referenced and go on handling them.
        ZORAKIT.VideoDisplayEvent += Displayed;
        ZORAKIT.VideoSuccessEvent += Succeeded;
        ZORAKIT.VideoFailEvent += Failed;
        ZORAKIT.VideoCancelEvent += Cancelled;
    }

    public void Unsubscribe()
    {
        ZORAKIT.VideoDisplayEvent -= Displayed;
        ZORAKIT.VideoSuccessEvent -= Succeeded;
        ZORAKIT.VideoFailEvent -= Failed;
        ZORAKIT.VideoCancelEvent -= Cancelled;
    }

    public void Show(BonusType bonus)
    {
        // A click is ignored while the SDK is not up, when there is no bonus to pay, or while an
        // earlier request still waits for its video.
        if (!ZORAKIT.InitializationComplete || bonus == BonusType.none || !PluginsBinding.IsInitialized || showVideoCorIsRunning)
        {
            return;
        }

        bonusType = bonus;
        EventManager.LogVideoAdEvent(EventManager.EventType.VIDEO_AD_CLICKED, bonus);
        WaitingScreen.Instance.Show();
        // This also raises showVideoCorIsRunning, so a second click during the wait is turned away
        // by the test above.
        SetGameStopped(true);
        binding.StartRoutine(ShowWhenAvailable(bonus));
    }

    private static void Pay(BonusType bonus)
    {
        // A bonus without a case here pays nothing and raises no error, so a new BonusType member
        // needs its own case.
        switch (bonus)
        {
            case BonusType.RESULT_PAGE_MULTIPLIER:
                ResultPageController.Instance.AddCoinsForVideo();
                break;
            case BonusType.UPGRADE_SPEED:
                ParametersManager.Instance.AddVideoReward(ParametersManager.ParameterType.speed);
                break;
            case BonusType.UPGRADE_POWER:
                ParametersManager.Instance.AddVideoReward(ParametersManager.ParameterType.power);
                break;
            case BonusType.UPGRADE_BONUS:
                ParametersManager.Instance.AddVideoReward(ParametersManager.ParameterType.coinBonus);
                break;
            case BonusType.MISSION_PAGE_MULTIPLIER:
                MissionBoardController.Instance.AddCoinsForVideo();
                break;
            case BonusType.TRY_VEHICLE:
                VehicleShapesController.Instance.LoadVehicleForVideo();
                break;
            case BonusType.UNLOCK_SCENERY:
                // The new object is claimed only if this call returns false, so one video does not
                // give both.
                if (!ScenarioManager.Instance.UnlockScenarioForVideo())
                {
                    NewUnlockedObjectManager.Instance.ClaimNewObject();
                }

                break;
            case BonusType.UNLOCK_VEHICLE:
                NewUnlockedObjectManager.Instance.ClaimNewObject();
                break;
            case BonusType.CONTINUE_GAME:
                ContinuePageController.Instance.ContinueForVideo();
                break;
        }
    }

    private static string Capitals(string key, string fallback) => ScreenText.Upper(LocalizeString.GetLocalize(key, fallback));

    /// <summary>
    /// Input goes off once the video is on screen, and Finish turns it on again.
    /// </summary>
    private static void Displayed() => EventSystemController.Instance?.SetEventSystem(false);

    private IEnumerator<Wait> ShowWhenAvailable(BonusType bonus)
    {
        for (var check = 1; !binding.IsVideoAvailable(bonus); check++)
        {
            if (check == AvailabilityChecks)
            {
                ZORAKIT.TrackNoRewardedVideo(PlacementOf(bonus));
                // Ends the request just as the SDK's own failure event would. Finish clears
                // showVideoCorIsRunning too, so the routine can simply stop.
                Failed();
                yield break;
            }

            // The wait must be in real seconds, because Show has set the time scale to 0 and game
            // time stands still.
            yield return Wait.RealSeconds(SecondsBetweenChecks);
        }

        ZORAKIT.ShowRewarded(PlacementOf(bonus));
        yield return Wait.NextFrame;
        // Only the flag falls here. The game stays stopped until an outcome event reaches Finish.
        showVideoCorIsRunning = false;
    }

    private void Succeeded()
    {
        if (Finish(EventManager.EventType.VIDEO_AD_SUCCESS) is not { } bonus)
        {
            return;
        }

        // Assigned either way, so a later video for another bonus turns it back to false.
        PluginsBinding.wasWatchedVideoOnResultPage = bonus == BonusType.RESULT_PAGE_MULTIPLIER;
        PluginsBinding.showInterstitialAd = false;
        if (RemoteValue.GetParameter("_GAME_INTERSTITIAL_RESET_AFTER_VIDEO", true))
        {
            binding.ResetInterstitial(counter: true, time: true);
        }

        Pay(bonus);
    }

    private void Failed() =>
        EndUnpaid(EventManager.EventType.VIDEO_AD_FAILED, Capitals(LocalizeKeys.NoVideo_Key, LocalizeKeys.NoVideo_Default));

    private void Cancelled() => EndUnpaid(
        EventManager.EventType.VIDEO_AD_CANCELED,
        Capitals(LocalizeKeys.WatchWholeVideo_Key, LocalizeKeys.WatchWholeVideo_Default));

    private void EndUnpaid(EventManager.EventType outcome, string message)
    {
        if (Finish(outcome) is not { } bonus)
        {
            return;
        }

        if (bonus == BonusType.UNLOCK_SCENERY)
        {
            // A wait that ran out counts as a failure here, not as a cancellation.
            ScenarioManager.Instance.LoseScenarioForVideo(isCanceled: outcome == EventManager.EventType.VIDEO_AD_CANCELED);
        }

        QuestionPopup.Instance.ShowPopup(
            Capitals(LocalizeKeys.Sorry_Key, LocalizeKeys.Sorry_Default),
            message,
            Capitals(LocalizeKeys.Ok_Key, LocalizeKeys.Ok_Default));
    }

    /// <summary>Gives the game back to the player, whatever the outcome.</summary>
    /// <returns>What the video was for; null if this level asked for none.</returns>
    private BonusType? Finish(EventManager.EventType outcome)
    {
        var bonus = bonusType;
        if (bonus == BonusType.none)
        {
            return null;
        }

        // Emptied before the rest, so a second outcome event for the same video finds no bonus,
        // returns null and cannot pay twice.
        bonusType = BonusType.none;
        EventManager.LogVideoAdEvent(outcome, bonus);
        WaitingScreen.Instance.Hide();
        SetGameStopped(false);
        EventSystemController.Instance?.SetEventSystem(true);
        return bonus;
    }

    private void SetGameStopped(bool stopped)
    {
        // Sound and time return to 1, not to whatever they were before the video.
        AudioListener.Volume = Time.Scale = stopped ? 0 : 1;
        Device.KeepScreenAwake = showVideoCorIsRunning = stopped;
    }
}
