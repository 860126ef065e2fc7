/*
 * Keeps the state of the invitations and does their work for the panel, the button and the debug
 * option. Initialize asks for the user id, adds the debug option and refreshes the appear levels
 * at each level load. Sharing builds a link from the localized text, the user id and the web host.
 * The claimed flag and the shown levels are read from stored settings at each use, whereas the
 * appear levels and user id are held in memory.
 */
using System.Globalization;
using Korvel.Core;
using Plumfall.Services;
using Plumfall.Services.Device;
using Plumfall.Services.JustTrack;
using Quenmoor.FeedTheKitty;
using Quenmoor.Game;

namespace Quenmoor.FriendInvite;

/// <summary>Shares the player's invitation, rewards the first share and remembers where the popup has opened unasked.</summary>
public sealed class FriendInviteSystem(IEnumerable<int> appearLevels, LocalizedString customizedInviteText, string socialWebHost) : ISystem
{
    /// <summary>
    /// The placeholders are numbered by argument, not by place: 0 is the text, 1 the token and 2
    /// the host. FriendLinkEvent describes the token as the inviter's user id.
    /// </summary>
    private const string InviteUrlBase = "{0}\nhttps://{2}/invite/?action=friendreferral&token={1}";
    private const string FriendInviteRewardClaimedKey = "FriendInviteRewardClaimed";
    private const string FriendInviteShownLevelsKey = "FriendInviteShownLevels";
    private const string UnknownUserId = "default";
    private const string ChooserTitle = "Select App To Share With";
    private const int RewardBags = 5;

    private static readonly ILogOwner LOG = LogOwner.Get<FriendInviteSystem>();

    private readonly LocalizedString _customizedInviteText = customizedInviteText;
    /// <summary>
    /// Starts with the levels given at creation, which apply until the first level load brings the
    /// remote ones.
    /// </summary>
    private List<int> _invitePopUpAppearLevels = [.. appearLevels];
    private string? _userId;

    public bool IsFriendInviteRewardClaimed
    {
        // Anything but a stored 1, including a missing setting, counts as unclaimed.
        get => StoredSettings.GetInt(FriendInviteRewardClaimedKey) == 1;
        set => StoredSettings.SetInt(FriendInviteRewardClaimedKey, value ? 1 : 0);
    }

    /// <summary>The appear levels at which the popup has opened by itself.</summary>
    public IReadOnlyList<int> FriendInviteShownLevels
    {
        // Each read parses the stored text into a new list, so changing that list stores nothing.
        // A stored "50,x,100" gives 50 and 100 and logs an error for x.
        get => [.. ReadLevels(StoredSettings.GetString(FriendInviteShownLevelsKey, ""))];
        set => StoredSettings.SetString(
            FriendInviteShownLevelsKey, string.Join(',', value.Select(level => level.ToString(CultureInfo.InvariantCulture))));
    }

    public IReadOnlyList<int> InvitePopUpAppearLevels => _invitePopUpAppearLevels;

    public void Initialize()
    {
        FetchUserId();
        DebugPanel.Instance.AddOptionContainer(new FriendInviteCheatExtension(this));
        GameControllerEvents.OnGameLevelSceneLoadingFinished += _ => SetInvitePopUpAppearLevels();
    }

    /// <summary>
    /// The union keeps each level once: adding 100 to "50" stores "50,100", and adding 50 again
    /// changes nothing.
    /// </summary>
    public void AddFriendInviteShownLevel(int level) => FriendInviteShownLevels = [.. FriendInviteShownLevels.Union([level])];

    public FriendInviteConfigData GetFriendInviteRemoteConfig() => FriendInviteRemoteConfigParameter.Current;

    /// <summary>
    /// The list is replaced, not altered, so a caller that still holds the former one sees no
    /// change during its loop.
    /// </summary>
    public void SetInvitePopUpAppearLevels() => _invitePopUpAppearLevels = [.. GetFriendInviteRemoteConfig().FriendInviteShownLevels];

    /// <summary>The invitation and its link. It holds the user id, so never log it.</summary>
    public string GenerateInviteLink()
    {
        // The id arrives by callback and may be missing at the first share, which then carries
        // "default". Escaping keeps a character such as & from ending the token early.
        string token = string.IsNullOrEmpty(_userId) ? UnknownUserId : Uri.EscapeDataString(_userId);
        return string.Format(CultureInfo.InvariantCulture, InviteUrlBase, _customizedInviteText.Text, token, socialWebHost);
    }

    public void ShareFriendInvite(int level)
    {
        OutsideServices.Get<IDevice>().Share(new ShareRequest(ChooserTitle) { Text = GenerateInviteLink() });
        LOG.Info("Friend invite shared.");
    }

    public void ClaimFriendInviteReward()
    {
        // This flag is what makes the reward a single one, as the panel checks it before it calls
        // this method.
        IsFriendInviteRewardClaimed = true;
        FeedTheKitty_System.Instance?.GainFoodWithoutCollecting(RewardBags);
    }

    private static IEnumerable<int> ReadLevels(string text)
    {
        foreach (string piece in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out int level))
            {
                yield return level;
            }
            else
            {
                LOG.Error($"The stored setting {FriendInviteShownLevelsKey} holds '{piece}', which is no level number and is passed over.");
            }
        }
    }

    // The system module runs this, and would end the start-up on an exception.
    private void FetchUserId()
    {
        try
        {
            // Success and failure both come through callbacks. The catch covers a ServiceException
            // thrown by the request itself, and either way the invitations keep working without an
            // id.
            OutsideServices.Get<IJustTrack>().GetUserId(KeepUserId, WarnOfMissingUserId);
        }
        catch (ServiceException exception)
        {
            WarnOfMissingUserId(exception.Message);
        }

        static void WarnOfMissingUserId(string? error) => LOG.Warning($"Failed to fetch user ID: {error}");
    }

    private void KeepUserId(string userId)
    {
        _userId = userId;
        // The id itself stays out of the log, as it identifies the player.
        LOG.Info("User ID fetched.");
    }
}
