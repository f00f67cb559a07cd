namespace Crumple.Game.Progression;

/// <summary>One entry of the vehicle catalogue.</summary>
public sealed class VehicleParams
{
    /// <summary>The vehicle's name in the stored keys and in analytics.</summary>
    public string dataName = "";

    /// <summary>Its template in the resource folder "Vehicles".</summary>
    public string templateName = "";

    public Sprite? sprite;
    public bool isAvailableAtStart;
    public VehicleTypeEnum vehicleType;

    /// <summary>Unlocks a common vehicle, and orders the vehicles of every type.</summary>
    public int levelToUnlock;

    public int price;

    /// <summary>Added to the share by which a vehicle slows the press.</summary>
    public float hardinesModificator;

    public MissionEnumType[] usedMissionTypes = [];
    public ColorEnumType[] usedColorTypes = [];

    public delegate void VehicleDelegate(VehicleParams vehicleParams);

    public static event VehicleDelegate? VehicleUnlockedEvent;

    /// <summary>Its place among the vehicles of its type.</summary>
    public int VehicleOrderIndex { get; internal set; }

    private string AvailableKey => $"Available_{dataName}";

    public bool IsAvailable() => DebugController.IsMarketingBuild || isAvailableAtStart || Preferences.GetInt(AvailableKey) == 1;

    public void SetUnlocked()
    {
        Preferences.SetInt(AvailableKey, 1);
        VehicleUnlockedEvent?.Invoke(this);
    }

    /// <returns>False if it was owned already.</returns>
    public bool Unlock()
    {
        var wasLocked = !IsAvailable();
        if (wasLocked)
        {
            SetUnlocked();
        }

        return wasLocked;
    }

    public bool UnlockByLevel(int level) => vehicleType == VehicleTypeEnum.COMMON && levelToUnlock <= level && Unlock();

    public bool UnlockByTime() => vehicleType == VehicleTypeEnum.RARE && Unlock();

    public bool CanUnlockByCoins() => vehicleType == VehicleTypeEnum.LEGENDARY && CoinsManager.Instance.HasCoins(price, false);

    public bool UnlockByCoins()
    {
        if (vehicleType != VehicleTypeEnum.LEGENDARY || IsAvailable() || !CoinsManager.Instance.HasCoins(price, true))
        {
            return false;
        }

        CoinsManager.Instance.SpendCoins(price);
        return Unlock();
    }

    /// <summary>For authoring: takes the mission kinds and colours from the vehicle itself.</summary>
    public void AddMissionTypes(VehicleShapes vehicle)
    {
        usedMissionTypes = [.. vehicle.UsedMissionsTypes];
        usedColorTypes = [.. vehicle.UsedColorTypes];
    }

    [ProcessReset]
    private static void ResetStatics() => VehicleUnlockedEvent = null;
}
