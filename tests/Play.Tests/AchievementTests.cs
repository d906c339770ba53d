/*
 * Plays the goals and tasks of the achievements tab through a Driver, which taps labels as a
 * player would, and checks gems, row order and opened URLs. Start begins each game on that tab
 * with no gems, so a balance is the sum of the rewards paid so far. Two fakes take the place of
 * services: Group hands out a fixed queue of answers, one for each check, and TaskBoard returns
 * whatever Answer holds at that moment, so a test sets it before the tap that asks.
 */
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.App;
using Brindlecove.Tellmoor.Awards.UI;
using Brindlecove.Tellmoor.Tasks;
using static Brindlecove.Tellmoor.Core.Achievements.AchievementType;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;
using TaskStatus = Brindlecove.Tellmoor.Tasks.TaskStatus;

namespace Brindlecove.Tellmoor.Play;

public sealed class AchievementTests
{
    [Fact]
    public void An_earned_level_rises_in_the_list_pays_once_and_the_next_offers_its_video()
    {
        using var game = Start();
        var service = game.Get<IAchievementService>();
        service.IncreaseAmount(CompleteStory, 1);
        game.Tap("Tasks");
        game.Sees("No tasks right now");
        game.Tap("Goals");
        // The row is kept as an object, so the later steps reach the same goal wherever it stands
        // in the list.
        var row = game.AchievementRow(CompleteStory);
        Assert.Equal(
            [JoinGroup, InviteFriend, ChangeName, CompleteStory], game.All<AchievementItem>().Take(4).Select(item => item.Status.Type));

        // The second tap of the pair must not pay again: 20 is the reward of one claim.
        game.DoubleTap("Claim");
        Assert.Equal(20, game.Gems);
        // The claim moves the row on to its next level, which counts from 0 towards 2.
        Assert.Contains(game.All<Label>(row), label => label.Text == "0/2");

        service.IncreaseAmount(CompleteStory, 2);
        game.Sees("Watch");
        Assert.False(game.Shows("Claim"));
        game.WatchAd("+50");
        game.NoLongerSees("+50");
        game.TapIn(row, "Claim");
        // The second level brings 50, so 20 + 50 = 70. Reading it after a restart shows that it
        // was saved.
        Assert.Equal(70, game.Restart().Gems);
    }

    [Theory]
    [InlineData(AdFailure.NoAd, "OnAdLoadFailed")]
    [InlineData(AdFailure.DisplayFails, "OnAdDisplayFailed")]
    public void A_level_whose_video_cannot_be_had_is_claimed_without_it(AdFailure failure, string error)
    {
        using var game = Start();
        game.SetPlatform(new PlatformSettings { Ads = failure });
        var service = game.Get<IAchievementService>();
        service.IncreaseAmount(OpenAudio, 1);
        game.Tap("Claim");
        service.IncreaseAmount(OpenAudio, 2);
        // Where the video loads but cannot be displayed, the row still offers it, so the player
        // has to try it and dismiss the message first. Where no video loads, Claim is there
        // without that.
        if (failure == AdFailure.DisplayFails)
        {
            game.Tap("+15");
            game.Tap("OK");
        }

        game.Tap("Claim");
        game.ExpectError(error);
        Assert.Equal(20, game.Gems);
    }

    [Fact]
    public void The_name_row_pays_only_when_a_name_was_given()
    {
        using var game = Start();
        var row = game.AchievementRow(ChangeName);
        game.Tap("Enter");
        game.Tap("Close");
        // Leaves time for a wrong payment to arrive before the balance is checked.
        game.Pass(1.5);
        Assert.Equal(0, game.Gems);

        game.Tap("Enter");
        game.Tap("Save");
        game.RunUntil(() => !row.Exists);
        Assert.Equal(10, game.Gems);
    }

    [Fact]
    public void The_group_check_leads_to_the_group_through_a_sign_in_if_need_be_and_pays_a_member()
    {
        // Five answers serve four taps on Check. The first fails, the second leads to the group
        // and the third asks for a sign-in. After the sign-in the group is checked again, which
        // takes the fourth answer and opens the second URL. The last answer pays.
        var group = new Group(null, GroupStatus.NotInGroup, GroupStatus.AuthRequired, GroupStatus.NotInGroup, GroupStatus.InGroup);
        using var game = Start(new() { CommunityGroup = group });
        game.Tap("Check");
        game.ExpectError("The group cannot be reached");

        game.Tap("Check");
        game.Tap("Open the group");
        game.Back();

        game.Tap("Check");
        game.Tap("Choose an account");
        game.Find<TextField>();
        game.Type("ann@example.com");
        game.Press(Key.Enter);
        game.RunUntil(() => game.OpenedUrls.Count == 2);
        Assert.Equal(0, game.Gems);

        game.Tap("Check");
        game.NoLongerSees("One of us");
        Assert.Equal(20, game.Gems);
    }

    [Fact]
    public void A_task_goes_from_start_to_claim_and_then_to_the_end_of_its_list()
    {
        var tasks = new TaskBoard();
        using var game = Start(new() { Tasks = tasks });
        game.Tap("Tasks");
        var row = game.Find<TaskItem>();
        // The board lists 1, 2, 3, but task 1 is already claimed and so is shown last.
        Assert.Equal([2u, 3u, 1u], game.All<TaskItem>().Select(item => item.TaskID));

        game.TapIn(row, "Start");
        game.TapIn(row, "Check");
        // Answer has not been set yet, so the check fails and the row goes back to Start. The
        // second Start opens the link again, hence two URLs at the end.
        game.Sees("The task is not completed");
        game.TapIn(row, "Start");
        tasks.Answer = TaskStatus.Verified;
        game.TapIn(row, "Check");
        // A claim that is answered with None must leave the Claim button in place for the next
        // try.
        tasks.Answer = TaskStatus.None;
        game.TapIn(row, "Claim");
        tasks.Answer = TaskStatus.Claimed;
        game.TapIn(row, "Claim");

        // Task 2 is now claimed too and goes behind task 1, which was claimed before it.
        Assert.Equal([3u, 1u, 2u], game.All<TaskItem>().Select(item => item.TaskID));
        Assert.Equal(["https://example.com/2", "https://example.com/2"], game.OpenedUrls);
    }

    [Fact]
    public void Coming_back_while_the_tasks_load_does_not_double_them()
    {
        // With a delay of 2 seconds the first load is still under way when the tab is opened
        // again. After 5 seconds both would have delivered, and doubled rows would count 6.
        using var game = Start(new() { Tasks = new TaskBoard { Delay = 2 } });
        game.Tap("Tasks");
        game.Tap("Goals");
        game.Tap("Tasks");
        game.Pass(5);
        Assert.Equal(3, game.All<TaskItem>().Count());
    }

    private static Driver Start(Overrides? overrides = null) =>
        Driver.Start(gems: 0, tab: MainMenuButton.Achievements, setup: new Setup { Overrides = overrides ?? new() });

    /// <summary>Gives these answers in turn; null is a failure.</summary>
    private sealed class Group(params GroupStatus?[] answers) : ICommunityGroupService
    {
        private readonly Queue<GroupStatus?> _answers = new(answers);

        /// <summary>
        /// A failure is thrown by the call itself, not carried by the task. An empty queue throws
        /// as well, so a test must give an answer for each check the game makes.
        /// </summary>
        public Task<GroupStatus> CheckGroup() =>
            Task.FromResult(_answers.Dequeue() ?? throw new IOException("The group cannot be reached"));
    }

    private sealed class TaskBoard : ITasksService
    {
        public float Delay { get; init; }

        public TaskStatus Answer { get; set; }

        public async Task<IReadOnlyList<TaskData>> GetTabsData(TaskTabs tab)
        {
            await Wait.Seconds(Delay);
            // Tasks exist on one tab only, so a count over the whole screen is 3. Their statuses
            // differ so that the sorting shows.
            return tab == TaskTabs.Socials ? [Make(1, TaskStatus.Claimed), Make(2, TaskStatus.Idle), Make(3, TaskStatus.Verified)] : [];
        }

        public Task<TaskStatus> SetTrigger(uint taskId) => Task.FromResult(TaskStatus.Triggered);

        public Task<TaskStatus> SetVerify(uint taskId) => Task.FromResult(Answer);

        public Task<TaskStatus> SetClaim(uint taskId) => Task.FromResult(Answer);

        private static TaskData Make(uint id, TaskStatus status) =>
            new() { Id = id, Status = status, Title = $"Task {id}", Reward = 5, LinkToSource = $"https://example.com/{id}" };
    }
}
