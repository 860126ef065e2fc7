/*
 * Starts a Christmas test: Start builds a session at a chosen date, writes the two scores into the
 * loaded save and then enters the level. The properties and Owns look up the running game's
 * singletons on each call, so a test calls Start before it reads them.
 */
using Korvel.Core;
using Plumfall.Playtest;
using Quenmoor.ChristmasSystem;
using Quenmoor.Cosmetics;
using Quenmoor.Persistence;

namespace Plumfall.Tests.Game.LiveOps;

/// <summary>Starts the real game in level 5, a hall whose way out leads over the ornament.</summary>
internal static class ChristmasRun
{
    public const string InSeason = "2026-12-26T12:00:00Z";

    public static ChristmasController Christmas => ChristmasController.Instance;

    public static SaveFileData Save => SaveGameSystem.Data;

    public static bool HasOrnament => Scenes.Find<CollectableOrnament>() != null;

    public static PlaySession Start(string now, int score = 0, int viewedScore = 0, string preparation = "")
    {
        var game = new PlaySession();
        // The level index counts from zero, so 4 opens level 5. The caller's preparation comes
        // last, after these settings.
        game.Play($$"""
            options --content "{{Repository.PathOf("tests/scenarios/christmas/content")}}" --now {{now}}
            setting LastLevelIndex 4
            remote KittyCareRemoteConfigParameter {"OnboardingButtonLevel":9999}
            {{preparation}}
            """);
        game.Boot();
        game.Until(() => SaveGameSystem.IsLoaded);
        // The scores go in between loading and "onward", so the level and the tree start from
        // them.
        Save.christmasEventScore = score;
        Save.christmasEventViewedScore = viewedScore;
        SaveGameSystem.Save();
        game.Play("onward");
        return game;
    }

    public static bool Owns(string cosmetic)
    {
        ICosmeticsSystem cosmetics = SystemProvider.Get<ICosmeticsSystem>()!;
        return cosmetics.IsUnlocked(cosmetics.GetCosmeticById(cosmetic)!);
    }
}
