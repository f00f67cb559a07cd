using Vessant.Privacy;

namespace Crumple.Game.Screens;

/// <summary>Lets the player change their consent.</summary>
public sealed class UsercentricsButton : ButtonAction
{
    public override void ButtonClick() => _ = Core.GetService<IConsentService>()?.OpenConsentManagementAsync();
}
