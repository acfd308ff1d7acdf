/*
 * Creates accounts and ties them to a device, a mobile number or an email address. A guest is
 * recognised by the hash of the device id. Numbers and addresses take two calls: a Begin method
 * checks the input and opens a Verification, and the matching Confirm method or LoginByMobile
 * completes it with the code and gets back the text that was verified. Both login methods end in
 * Sessions.Open. Uniqueness of contacts is checked by searching world.Players.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Net.Mail;
using Tavrin.Core.Securtiy;
using Tavrin.WebApi.Models.Client;

namespace Tavrin.LocalServer.Accounts;

/// <summary>How accounts come to be, and how a person proves that one is theirs.</summary>
public static class Registration
{
    /// <summary>
    /// Profile.Rename counts this down, so a new player can replace the generated name and change
    /// it once more.
    /// </summary>
    private const int FreeRenames = 2;
    private const int LongestEmail = 254;

    public static Player CreateAccount(World world, string? deviceHash = null, string? mobile = null)
    {
        var player = world.Players.Add(new Player
        {
            RegisteredAt = world.Now,
            DeviceHash = deviceHash,
            Mobile = mobile,
            Coins = Economy.StartingCoins,
            RenamesLeft = FreeRenames,
            WornAvatarParts = [Avatars.First],
            OwnedAvatarParts = [Avatars.First],
        });
        // The name contains the id, so it can only be set after Add. The announcement comes last,
        // so that the areas are handed a player who already has a name.
        player.DisplayName = string.Create(CultureInfo.InvariantCulture, $"کاربر {player.Id}");
        world.Announce(area => area.OnPlayerCreated(world, player));
        return player;
    }

    /// <summary>
    /// The hash is computed before CreateAccount runs, so a refused device id leaves no account
    /// behind.
    /// </summary>
    internal static Player CreateGuest(World world, string? encryptedDeviceId) =>
        CreateAccount(world, DeviceHash(world, encryptedDeviceId));

    internal static List<Player> GuestsOf(World world, string? deviceId)
    {
        var hash = Sessions.Hash(deviceId ?? "");
        // One device may have several guest accounts, hence a list. Accounts with a mobile number
        // are left out.
        return world.Players.Where(player => player.DeviceHash == hash && player.Mobile is null);
    }

    internal static LoginApiOutput LoginAsGuest(World world, LoginByUserIdApiInput input)
    {
        var player = world.Players.Find(input.userId);
        // An account created without a device has no hash and so never matches. An unknown id and
        // another device's account get the same refusal.
        var isOwn = player?.DeviceHash == DeviceHash(world, input.encryptedDeviceId);
        Refusal.If(player is null || !isOwn, ApiResultCode.InvalidUser, "این حساب روی این دستگاه ساخته نشده");
        return Sessions.Open(world, player);
    }

    internal static long BeginLogin(World world, string? mobile)
    {
        Refusal.Unless(IsMobileNumber(mobile), ApiResultCode.InvalidEmailFormat, "شماره تلفن همراه درست نیست");
        // Whether the number has an account is not looked up here; LoginByMobile decides that once
        // the code is confirmed.
        return Verification.Begin(world, VerificationPurpose.Login, mobile!).Id;
    }

    /// <summary>A number that has no account yet gets one.</summary>
    internal static LoginApiOutput LoginByMobile(World world, LoginByVerificationCodeApiInput input)
    {
        // The number comes from the verification, not from the input. The purpose is checked along
        // with the id, so a verification begun for an email or a change of number cannot be used
        // to log in.
        var mobile = Verification.Complete(
            world, login => login.Id == input.loginId && login.IsFor(VerificationPurpose.Login), input.code, ApiResultCode.InvalidUser);
        var owner = world.Players.FirstOrDefault(player => player.Mobile == mobile) ?? CreateAccount(world, mobile: mobile);
        return Sessions.Open(world, owner);
    }

    internal static void BeginEmail(World world, Player player, string? email)
    {
        // TryCreate also accepts a display name around the address. Comparing the parsed address
        // with the input lets only the bare address through.
        var isValid = email is { Length: <= LongestEmail }
            && MailAddress.TryCreate(email, out var address) && address.Address == email;
        Refusal.Unless(isValid, ApiResultCode.InvalidEmailFormat, "ایمیل درست نیست");
        // FreeEmail is evaluated first, so no verification is begun for an address that is taken.
        Verification.Begin(world, VerificationPurpose.Email, FreeEmail(world, player, email!), player);
    }

    internal static void ConfirmEmail(World world, Player player, string? code)
    {
        var email = Verification.Complete(
            world, waiting => waiting.IsFor(VerificationPurpose.Email, player), code, ApiResultCode.ConfirmEmailError);
        // Checked again, because another account may have confirmed the same address since
        // BeginEmail.
        player.Email = FreeEmail(world, player, email);
    }

    internal static void BeginMobile(World world, Player player, string? mobile)
    {
        Refusal.Unless(IsMobileNumber(mobile), ApiResultCode.SetMobileError, "شماره تلفن همراه درست نیست");
        Verification.Begin(world, VerificationPurpose.Mobile, FreeMobile(world, player, mobile!), player);
    }

    internal static void ConfirmMobile(World world, Player player, string? code)
    {
        var mobile = Verification.Complete(
            world, waiting => waiting.IsFor(VerificationPurpose.Mobile, player), code, ApiResultCode.ConfirmMobileError);
        // A player who already has a number earns nothing for replacing it.
        if (player.Mobile is null)
        {
            player.Earn(Economy.MobileRegistrationReward, cause: "mobile number confirmed");
            world.Push.UserUpdated(player);
        }

        player.Mobile = FreeMobile(world, player, mobile);
    }

    /// <summary>
    /// Hands the address back so that it can be used inside an expression, and throws when another
    /// player has it in any casing. The player's own address counts as free.
    /// </summary>
    private static string FreeEmail(World world, Player player, string email) =>
        world.Players.Any(other => other != player && email.Equals(other.Email, StringComparison.OrdinalIgnoreCase))
            ? throw new Refusal(ApiResultCode.EmailAlreadyTaken, "این ایمیل برای حساب دیگری ثبت شده")
            : email;

    private static string FreeMobile(World world, Player player, string mobile) =>
        world.Players.Any(other => other != player && other.Mobile == mobile)
            ? throw new Refusal(ApiResultCode.AlreadyExists, "این شماره برای حساب دیگری ثبت شده")
            : mobile;

    /// <summary>
    /// Exactly 11 characters starting with 09. IsAsciiDigit rules out Persian digits, which
    /// char.IsDigit would accept, so a number has one spelling and FreeMobile can compare it
    /// exactly.
    /// </summary>
    private static bool IsMobileNumber(string? text) => text is ['0', '9', ..] and { Length: 11 } && text.All(char.IsAsciiDigit);

    /// <summary>The device id is a guest's only credential, so it is kept as a hash.</summary>
    private static string DeviceHash(World world, string? encryptedDeviceId)
    {
        var settings = world.Options.Cryptography;
        // Null, empty or non-Base64 input skips the decryption and becomes an empty id, which the
        // next check refuses.
        var deviceId = encryptedDeviceId is { Length: > 0 } && Base64.IsValid(encryptedDeviceId)
            ? new CryptographyService(settings).Decrypt(encryptedDeviceId, settings.DeviceIdPassword)
            : "";
        Refusal.If(deviceId.Length == 0, ApiResultCode.InvalidUser, "شناسه دستگاه معتبر نیست");
        // GuestsOf has to use this same hash, or it would find none of the accounts created here.
        return Sessions.Hash(deviceId);
    }
}
