namespace Crumple.Game.Progression;

/// <summary>One scenery: its scene, its picture, its world settings, and whether the player owns it.</summary>
public sealed class ScenarioSettings
{
    /// <summary>The scene to load, and the scenery's name in the stored keys.</summary>
    public string sceneName = "";

    public Sprite? sprite;
    public bool isAvailableAtStart;
    public Material? skyboxMaterial;

    /// <summary>The camera's background, and the colour of the fog.</summary>
    public Color cameraColor = Color.White;

    public float gravity = -9.81f;
    public FogSettings fogSettings = new();
    public EditorScenarioSettings editorSettings = new();

    public int Index { get; private set; }

    /// <summary>This is the scenery that is loaded.</summary>
    public bool IsUsed { get; private set; }

    /// <summary>Its picture may be shown: no scenery before it is locked.</summary>
    public bool CanSeeIcon { get; private set; }

    /// <summary>The player let this scenery go when it was offered, and can still have it for a video.</summary>
    public bool IsVideoAvailable
    {
        get => Preferences.GetInt(VideoKey) == 1;
        set
        {
            if (value && !IsUnlocked())
            {
                Preferences.SetInt(VideoKey, 1);
            }
            else
            {
                Preferences.DeleteKey(VideoKey);
            }
        }
    }

    private string UnlockedKey => $"Unlocked_{sceneName}";

    private string VideoKey => $"VideoAvailable_{sceneName}";

    public bool IsUnlocked() => DebugController.IsMarketingBuild || isAvailableAtStart || Preferences.GetInt(UnlockedKey) == 1;

    /// <returns>False if it was owned already.</returns>
    public bool Unlock()
    {
        if (IsUnlocked())
        {
            return false;
        }

        IsVideoAvailable = false;
        Preferences.SetInt(UnlockedKey, 1);
        return true;
    }

    public void Initialize(int index, bool canSeeIcon) => (Index, CanSeeIcon) = (index, canSeeIcon);

    public void SetUsed(bool state) => IsUsed = state;
}

/// <summary>A scenery's linear fog, in metres from the camera.</summary>
public sealed record FogSettings(bool enableFog = false, float startFog = 1000, float endFog = 2500);

/// <summary>Flags for authoring tools. The game does not read them.</summary>
public sealed record EditorScenarioSettings(bool moveUp = false, bool moveDown = false, bool setSettings = false);
