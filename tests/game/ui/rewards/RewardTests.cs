/*
 * Covers what a reward hands out and how it is presented. The first test processes reward
 * definitions directly, the next two drive the shared reward screen through a play session, and
 * the last sets up a mystery box in a bare test run with no game around it. Tests that need the
 * game go through Sandbox.Run and start their own session inside it, since the screen, the events
 * and the cosmetics are reached through static members.
 */
using Korvel.Rewards;
using Plumfall.Playtest;
using Quenmoor.Cosmetics;
using Quenmoor.Rewards;
using static Plumfall.Tests.Game.UI.CosmeticsGame;

namespace Plumfall.Tests.Game.UI;

public class RewardTests
{
    private static UIRewardScreen RewardScreen => UIRewardScreen.Instance;

    [Fact]
    public void RewardsGrantFoodAndCosmeticsAndTheProviderPassesOverWhatIsOwned() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        List<int> food = [];
        RewardEvents.OnPetFoodRewardGained += food.Add;
        // The definition's own amount is 3, while an explicit 5 takes its place, hence 3 and then
        // 5 in the list.
        Reward("Reward_CatFood").ProcessReward(ItemRewardDefinition.OwnAmount);
        Reward("Reward_CatFood").ProcessReward(5);
        Assert.Equal([3, 5], food);

        // The instance is dropped, so only what its construction does matters here. GetNextReward
        // is static.
        _ = new CosmeticRewardProvider();
        Reward("Reward_Skin_Wizard").ProcessReward(1);
        Assert.Equal("Skin_Wizard", Cosmetics.GetCurrentlySelectedSkin()!.Name);
        Assert.Equal("Trail_Stars", CosmeticRewardProvider.GetNextReward()!.Name);

        Reward("Reward_Trail_Stars").ProcessReward(1);
        Assert.Equal("Trail_Stars", Cosmetics.GetCurrentlySelectedTrail()!.Name);
    });

    [Fact]
    public void FoodIsShownPlainlyAndADoubleTapClosesTheScreenOnce() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        (int callbacks, int closings) = (0, 0);
        UIRewardScreenEvents.OnScreenClosed += () => closings++;
        RewardScreen.Show(instant: false, () => callbacks++).InitReward(Reward("Reward_CatFood"), RewardScreenVisuals.Empty(), false);
        game.Until("+3");
        Assert.True(game.Screen().Has("CAT FOOD!"));
        Assert.False(game.Screen().Has("ClaimReward"));

        game.Until("ClaimReward");
        game.DoubleTap(ButtonOf(RewardScreen, "ClaimReward"));
        game.Gone("+3");
        // Two quick taps must give one callback and one closing.
        Assert.Equal((1, 1), (callbacks, closings));

        RewardScreen.Hide(instant: true);
        // Hiding again raises the closing event a second time, but the callback has already been
        // used up and stays at 1.
        Assert.Equal((1, 2), (callbacks, closings));
    });

    [Fact]
    public void ACosmeticComesOutOfABoxOntoThePreviewCharacter() => Sandbox.Run(() =>
    {
        using PlaySession game = StartGame();
        RewardScreen.Show(instant: true).InitReward(Reward("Reward_Trail_Stars"), visuals: null, autoOpen: true);
        game.Until("DontEquipReward");
        Assert.True(game.Screen().Has("NEW TRAIL!"));
        // The trail is on the preview character although the player has not accepted it.
        Assert.Equal(["Skin_Ginger", "Trail_Stars"], WornBy<UIPlayerCosmeticController>());

        // A second reward takes the screen over, and waits to be opened.
        RewardScreen.InitReward(Reward("Reward_Skin_Wizard"), visuals: null, autoOpen: false);
        // Gives a box that wrongly opened by itself time to show its buttons.
        game.Wait(5);
        Assert.False(game.Screen().Has("EquipReward"));
        game.Tap("OpenReward");
        game.Tap("DontEquipReward");
        // Trail_Paws shows that the first reward's trail does not linger in the second preview.
        Assert.Equal(["Skin_Wizard", "Trail_Paws"], WornBy<UIPlayerCosmeticController>());
        Assert.Same(Cosmetics.DefaultSkin, Cosmetics.GetCurrentlySelectedSkin());
    });

    [Fact]
    public void ABoxIsTheCallersWhenThatIsWholeAndOtherwiseAlwaysTheSameForACosmetic()
    {
        using var run = new TestRun();
        MysteryBoxController box = run.Spawn("extends: templates/cosmetics/mystery-box").Get<MysteryBoxController>()!;
        Image lid = box.Owner.Find("Gift/Lid")!.Get<Image>()!;
        Sprite star = TestRun.Parse("icons/star").As<Sprite>();
        SkinDefinition skin = Assets.Find<SkinDefinition>("Skin_Bee")!;

        Assert.Same(star, LidFor(null, RewardScreenVisuals.Box(star, star)));
        Assert.Null(LidFor(null, RewardScreenVisuals.Empty()));
        Sprite drawn = Assert.IsType<ModelSprite>(LidFor(skin, RewardScreenVisuals.Box(star, null)));
        // Ten set-ups must give the very same sprite instance, which a random choice would hardly
        // do.
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Same(drawn, LidFor(skin, null)));

        // Null stands for a lid that is switched off, so one return value tells both whether a
        // picture is shown and which.
        Sprite? LidFor(CosmeticDefinition? cosmetic, RewardScreenVisuals? visuals)
        {
            box.Setup(cosmetic, visuals);
            return lid.Enabled ? lid.Sprite : null;
        }
    }

    private static ARewardDefinition Reward(string name) => Assets.Find<ARewardDefinition>(name)!;
}
