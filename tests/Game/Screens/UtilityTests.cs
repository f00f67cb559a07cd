/*
 * Tests several small helpers that have little to do with each other: time strings, shader
 * keywords, a material survey, version comparison and pause events. Most need no engine and call
 * the helper directly; only the pause test runs one, because focus changes come from its runtime.
 */
using static Crumple.Game.Screens.UniversalShaderUtility;

namespace Crumple.Game.Tests.Screens;

public sealed class UtilityTests
{
    /// <summary>
    /// Negative times are shown as zero. 3725 is 3600 + 2 * 60 + 5, and hours are never turned into
    /// days, so 360000 seconds give 100 hours.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00")]
    [InlineData(125, "02:05")]
    [InlineData(3725, "01:02:05")]
    [InlineData(360000, "100:00:00")]
    public void Countdowns_show_hours_only_when_there_are_any(int seconds, string expected) =>
        Assert.Equal(expected, TimeUtils.GetTimeString(seconds));

    /// <summary>
    /// At 300 both features fit, at 200 the normal map is dropped, and at 100 the lighting also
    /// falls back from Blinn-Phong to Lambert.
    /// </summary>
    [Theory]
    [InlineData(300, true, true)]
    [InlineData(200, false, true)]
    [InlineData(100, false, false)]
    public void A_tight_budget_costs_the_normal_map_first_and_then_the_highlights(int budget, bool normalMap, bool highlights)
    {
        // One tiny texture serves both slots, since only its presence matters.
        var texture = new RenderTexture(1, 1);
        var material = new Material().SetTexture("_MainTex", texture).SetTexture("_BumpMap", texture)
            .SetInt("_FeatureMask", 6).SetInt("_LightMode", (int)LightingMode.BlinnPhong).SetInt("_LodLimit", budget);
        FeatureManager.UpdateMaterialInstance(material);
        FeatureManager.SetAllKeywords(null);
        Assert.True(material.IsKeywordEnabled("USE_TEXTURE"));
        Assert.Equal(normalMap, material.IsKeywordEnabled("USE_BUMPMAP"));
        Assert.Equal((highlights, !highlights),
            (material.IsKeywordEnabled("LIGHTING_BLINNPHONG"), material.IsKeywordEnabled("LIGHTING_LAMBERT")));
    }

    [Fact]
    public void The_survey_replaces_standard_materials_only()
    {
        var (standard, universal, mesh) = (new Material("Standard"), new Material(), new Mesh([], [[]]));
        var finder = new MaterialFinder { replaceStandardMaterial = universal };
        _ = new Node("Root")
        {
            finder, new Node("A") { new MeshRenderer(mesh, standard) }, new Node("B") { new MeshRenderer(mesh) },
        };
        finder.Reset();
        Assert.Equal(["[1] Standard", "[1] none"], finder.shaderParams.Select(record => record.displayName));
        // The records must show the new material without another Reset. Node B has no material,
        // which is not the same as a standard one, so its record stays "none".
        finder.ReplaceStandards();
        Assert.Equal(["[1] CustomMobile/Universal", "[1] none"], finder.shaderParams.Select(record => record.displayName));
    }

    /// <summary>
    /// Parts are compared as numbers, so 1.9.0 is older than 1.10, and a comma counts as a dot. An
    /// extra part makes 1.2.0 newer than 1.2, and a store version that cannot be read counts as
    /// older than the build.
    /// </summary>
    [Theory]
    [InlineData("1.3", "1.2", true)]
    [InlineData("1.2", "1,2", false)]
    [InlineData("1.2.0", "1.2", true)]
    [InlineData("1.9", "2", false)]
    [InlineData("1.9.0", "1.10", false)]
    [InlineData("2", "2.0", false)]
    [InlineData("1.0", "soon", true)]
    public void A_build_is_in_review_until_the_store_has_caught_up(string build, string store, bool expected) =>
        Assert.Equal(expected, ReviewMode.IsNewer(build, store));

    [Fact]
    public void Losing_focus_and_being_paused_with_it_is_one_pause()
    {
        using var engine = new TestEngine();
        List<bool> heard = [];
        ApplicationPauseHelper.ApplicationPausedEvent += heard.Add;
        engine.Spawn(new ApplicationPauseHelper());
        engine.Step();
        // Losing focus also pauses the application, so two signals arrive but only one "paused"
        // may be passed on. The same holds for the way back.
        engine.Runtime.SetFocus(false);
        engine.Step();
        engine.Runtime.SetFocus(true);
        engine.Step();
        Assert.Equal([true, false], heard);
    }
}
