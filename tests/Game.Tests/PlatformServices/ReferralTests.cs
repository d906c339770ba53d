/*
 * Plays an inviter, Ann, and her friends as separate launches with their own data folders and one
 * shared cloud under the test root. Ann's link becomes the install referrer of a friend's launch,
 * the friend's CheckInstallReferrer writes an entry under Ann's node in cloud/tree.json, and Ann's
 * service reads her counts and rewards from there. DeactivateFriends then settles the friends that
 * Ann's service has already read, which is why the order of reads and joins matters in these
 * tests.
 */
using System.Text.Json.Nodes;
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Firebase;
using Brindlecove.Tellmoor.Google;

namespace Brindlecove.Tellmoor.Tests.PlatformServices;

public sealed class ReferralTests : PlatformTest
{
    private readonly Launch _ann;
    private readonly FirebaseDatabaseService _invitations;

    public ReferralTests()
    {
        // Ann signs in before her service is built, and her user id is what the links and the tree
        // are checked against.
        _ann = Start("ann");
        _ann.SignIn("ann@example.com");
        _invitations = Referral(_ann);
    }

    [Fact]
    public void A_friend_is_counted_once_however_often_their_game_checks()
    {
        var friend = Invite("bob", LinkSource.Copy);

        // The three checks are started together, so the later ones begin before the first has been
        // run to its end.
        Loop.Run(Wait.All(friend.CheckInstallReferrer(), friend.CheckInstallReferrer(), friend.CheckInstallReferrer()));

        Assert.Equal((1, 50), (Loop.Run(_invitations.GetInvitedFriendsCount()), Loop.Run(_invitations.GetAllRewardsCount())));
        var node = JsonNode.Parse(File.ReadAllText(Root["cloud/tree.json"]))!["users"]![_ann.Auth.AuthData.UserID]!;
        Assert.Equal("""{"copyCount":1,"shareCount":0}""", node["user_data"]!.ToJsonString());
        var (key, entry) = Assert.Single(node["received_ids"]!.AsObject());
        Assert.StartsWith("Copy_UserID_", key);
        Assert.StartsWith("""{"username":"bob@example.com","isactive":true,"timeStamp":""", entry!.ToJsonString());
    }

    [Fact]
    public void A_friend_who_joins_after_the_count_is_still_to_be_paid_for()
    {
        Loop.Run(Invite("bob", LinkSource.Copy).CheckInstallReferrer());
        Assert.Equal(1, Loop.Run(_invitations.GetInvitedFriendsCount()));
        Loop.Run(Invite("eve", LinkSource.Share).CheckInstallReferrer());

        // Eve joined after the last count, so this settles Bob alone. The recount takes Eve in,
        // and the second call settles her, leaving 0 active out of 2 in all.
        Loop.Run(_invitations.DeactivateFriends());
        Assert.Equal(1, Loop.Run(_invitations.GetInvitedFriendsCount()));
        Loop.Run(_invitations.DeactivateFriends());

        Assert.Equal((0, 2), (Loop.Run(_invitations.GetInvitedFriendsCount()), Loop.Run(_invitations.GetAllInvitedFriendsCount())));
    }

    [Fact]
    public void A_friend_who_is_in_the_reward_but_not_in_the_count_before_it_is_paid_for_once()
    {
        Assert.Equal(0, Loop.Run(_invitations.GetInvitedFriendsCount()));
        Loop.Run(Invite("eve", LinkSource.Share).CheckInstallReferrer());
        // Reading the rewards takes Eve in although the count before it was 0, so the call below
        // must settle her as well.
        Assert.NotEqual(0, Loop.Run(_invitations.GetAllRewardsCount()));

        Loop.Run(_invitations.DeactivateFriends());

        Assert.Equal(0, Loop.Run(_invitations.GetAllRewardsCount()));
    }

    /// <summary>
    /// The placeholder takes Ann's user id. The rows are: nobody signed in, Ann following her own
    /// link, a path behind the id, and two links with ids of their own in place of Ann's.
    /// </summary>
    [Theory]
    [InlineData("Copy_{0}", null)]
    [InlineData("Copy_{0}", "ann@example.com")]
    [InlineData("Copy_{0}/user_data", "bob@example.com")]
    [InlineData("Share_6f9619ff-8b86-d011-b42d-00c04fc964ff", "bob@example.com")]
    [InlineData("Copy_UserID_nobodyatall", "bob@example.com")]
    public void Nothing_is_registered_for_nobody_for_oneself_or_through_a_bad_link(string referrer, string? address)
    {
        using var game = Start("friend", string.Format(referrer, _ann.Auth.AuthData.UserID));
        if (address is not null)
            game.SignIn(address);

        Loop.Run(Referral(game).CheckInstallReferrer());

        // Asking for a count would enter Ann in the tree and create this file, so the test neither
        // counts nor uses Invite.
        Assert.False(File.Exists(Root["cloud/tree.json"]));
    }

    [Fact]
    public void When_the_cloud_never_starts_everything_still_ends()
    {
        // Ann's first launch is closed before a second one opens the same data folder.
        _ann.Dispose();
        using var game = Start("ann", "Copy_UserID_bob");
        // The failure is set before Referral, whose Initialize is what meets it.
        game.Set(new PlatformSettings { Cloud = CloudFailure.Disabled });
        var referral = Referral(game);

        Loop.Run(referral.CheckInstallReferrer());

        Assert.All(
            [referral.GetInvitedFriendsCount(), referral.GetAllInvitedFriendsCount(), referral.GetAllRewardsCount()],
            count => Assert.Equal(0, Loop.Run(count)));
        Loop.ExpectError("Firebase initialization failed");
    }

    /// <summary>
    /// The friend comes back signed in but not yet registered; that happens when the caller runs
    /// CheckInstallReferrer, so a test chooses the moment of joining.
    /// </summary>
    private FirebaseDatabaseService Invite(string name, LinkSource source)
    {
        // The screen that gives the link shows the count of friends too, and so enters the inviter in the tree.
        Loop.Run(_invitations.GetAllInvitedFriendsCount());
        var friend = Start(name, _invitations.GetLink(source));
        friend.SignIn($"{name}@example.com");
        return Referral(friend);
    }

    private FirebaseDatabaseService Referral(Launch game)
    {
        var referrer = new GoogleInstallReferrer(game.Platform.InstallReferrer);
        var service = new FirebaseDatabaseService(game.Auth, referrer, game.LoadConfigs(), game.Firebase, game.Platform.CloudTree);
        Loop.Run(service.Initialize());
        return service;
    }
}
