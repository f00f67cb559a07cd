/*
 * Checks when the social library starts, which settings and events reach it, and that result texts
 * hide access tokens. The phone's call list is the main evidence: tests write service events into
 * it as well, so one comparison covers calls and events in order. Completion of the library's
 * start is triggered by hand.
 */
using Vessant.Facebook;
using Vessant.Privacy;
using HttpMethod = Vessant.Facebook.HttpMethod;

namespace Vessant.PlatformServices.Tests;

public sealed class SocialTests : ServicesTest
{
    private static IFacebookService Social => Service<IFacebookService>();

    [Fact]
    public void The_library_starts_once_on_the_tracking_decision_and_then_follows_both_consents()
    {
        Start(""" "facebook":{"appId":"42"}, """);
        Social.SdkInitialized += () => Phone.Calls.Add("social ready");
        // Consent to the social template alone does not start the library; the tracking decision
        // does, even a refusal.
        Decide((ConsentTemplates.Social, true));
        Assert.Empty(Phone.Take("social"));

        AnswerTracking(limited: true);
        // A second start request must not produce another "social start" line.
        Social.InitializeSdk();
        Assert.Equal(["social start 42"], Phone.Take("social"));
        Phone.CompleteSocialStart();
        // Settings go out before activation, and readiness is announced last. Tracking is False
        // because the answer was limited.
        Assert.Equal(
            ["social options 0", "social logging True", "social tracking False", "social activate", "social ready"],
            Phone.Take("social"));

        // Once running, each change sends just its own setting; the options and activation are not
        // repeated.
        Decide((ConsentTemplates.Analytics, true), (ConsentTemplates.Social, false));
        AnswerTracking(limited: false);
        Assert.Equal(["social logging False", "social tracking True"], Phone.Take("social"));
    }

    [Fact]
    public void Started_by_hand_it_reports_its_views_and_names_the_standard_events()
    {
        Start(""" "facebook":{"initializeAutomatically":false}, """);
        AnswerTracking(limited: false);
        Assert.Empty(Phone.Take("social"));
        Social.InitializeSdk();
        // The whole list is compared at the end, so the calls made by the start are removed first.
        Phone.Calls.Clear();

        Social.ViewWillShow += () => Phone.Calls.Add("covered");
        Social.ViewClosed += () => Phone.Calls.Add("uncovered");
        Phone.ShowGame(false);
        Phone.ShowGame(true);
        Social.LogLevelEvent(7);
        Social.LogCompletedTutorial("intro", success: false);
        Social.LogSpentCreditsEvent("van", "vehicle", 30);
        // An empty permission list and a null callback are accepted, and the call still reaches
        // the library as a publish login.
        Social.FacebookLogin([], readPermission: false, callback: null);

        // The level event has no value, hence its double space. The failed tutorial is sent as 0,
        // and the 30 credits travel as the event's value rather than as a parameter.
        Assert.Equal(
            [
                "covered", "uncovered", "social fb_mobile_level_achieved  fb_level=7",
                "social fb_mobile_tutorial_completion  fb_content_id=intro fb_success=0",
                "social fb_mobile_spent_credits 30 fb_content_id=van fb_content_type=vehicle", "social publish login",
            ],
            Phone.Calls);
    }

    /// <summary>
    /// The first case hides the login's own token under an unrelated name, so it must be found by
    /// value. The others carry a different token, recognizable only by its field name: with a space
    /// before the colon, inside a link's query, and in escaped nested JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"user":"u7","opaque":"SECRET1"}""")]
    [InlineData("""{"user":"u7","access_token" : "SECRET2"}""")]
    [InlineData("""{"user":"u7","next":"https://example.com/me?access_token=SECRET2&after=3"}""")]
    [InlineData("""{"user":"u7","body":"{\"access_token\":\"SECRET2\"}"}""")]
    public void Results_carry_tokens_but_their_texts_do_not(string raw)
    {
        Start();
        // Set before the calls because the phone answers while they run.
        Phone.SocialReply = new() { AccessToken = "SECRET1", RawResult = raw };
        List<IResult> results = [];
        Social.FacebookLogin([FacebookLoginPermissions.Email], results.Add);
        Social.GraphApiCall("me", HttpMethod.Get, results.Add);

        Assert.True(results is [ILoginResult { IsLoggedIn: true, AccessTokenString: "SECRET1" }, IGraphApiResult]);
        Assert.All(results, result =>
        {
            // The raw result stays complete for callers; only the printed text is masked, and "u7"
            // shows that the rest of it survives.
            Assert.Equal(raw, result.RawResult);
            Assert.Contains("u7", result.ToString());
            Assert.DoesNotContain("SECRET", result.ToString());
        });
    }
}
