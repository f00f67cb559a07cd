/*
 * Names permissions for the list given to FacebookService.FacebookLogin, which passes it to the
 * SDK unchanged. The texts are what the network itself is asked for, so editing a value changes
 * the request and not just a label.
 */
namespace Vessant.Facebook;

/// <summary>What a login can ask to read.</summary>
public static class FacebookLoginPermissions
{
    public const string Email = "email";
    public const string GamingProfile = "gaming_profile";
    public const string GamingUserPicture = "gaming_user_picture";
    public const string PublicProfile = "public_profile";
    public const string UserAgeRange = "user_age_range";
    public const string UserBirthday = "user_birthday";
    public const string UserFriends = "user_friends";
    public const string UserGender = "user_gender";
    public const string UserHometown = "user_hometown";
    public const string UserLink = "user_link";
    public const string UserLocation = "user_location";
    public const string UserMessengerContact = "user_messenger_contact";
}
