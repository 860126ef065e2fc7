/*
 * Starts the game through a PlaySession and checks what is in place once it runs: the test group,
 * the fetched and patched settings, the level stamped on events, and the UI camera. Services and
 * remote documents are set before Until lets the game run, because the start itself reads them.
 */
using Korvel.TestGroups;
using Korvel.Tracking;
using Plumfall.Playtest;
using Quenmoor.Events;
using Quenmoor.RemoteConfig;

namespace Plumfall.Tests.Analytics;

public sealed class RealStartTests
{
    [Fact]
    public void AFirstStartAppliesTheFetchAndThePatchesAndStampsEventsWithTheLevel() => Sandbox.Run(() =>
    {
        using var game = new PlaySession();
        game.Services("""{ "sdk": { "activeSegmentationType": "V2" }, "justtrack": { "testGroup": 3 } }""");
        game.Remote("MysteryBoxRemoteConfigParameter", """{ "TargetGroupInfos": [{}, {}, { "BoxOpenInterval": 9 }] }""");
        game.Remote("TrackingRemoteDefinition", """{ "UseCachedStoreId": false }""");
        game.Remote("UserGroup_everyone", """{ "ExperienceIds": ["UserExperience_trial"] }""");
        game.Remote("UserExperience_trial", """
            { "ParameterOverrides": [
                { "Name": "TrackingRemoteDefinition", "FieldOverrides": [{ "FieldName": "UseCachedStoreId", "Value": "true" }] }] }
            """);
        game.Until(() => Scenes.GetLoaded("Level_01") != null);

        // Test group 3 takes the third entry of TargetGroupInfos, hence the 9.
        Assert.Equal((3, 9), (TestGroupSelectorUtility.SelectedTestGroupIndex, MysteryBoxRemoteConfigParameter.Current.BoxOpenInterval));
        // The stored copy keeps the fetched false, while the record in use has the true from the
        // player's experience. A patch is therefore not saved with the document.
        Assert.Equal("""{"UseCachedStoreId":false}""", StoredSettings.GetString("TrackingRemoteDefinition"));
        Assert.True(Assets.Find<TrackingRemoteDefinition>("TrackingRemoteSettings")!.UseCachedStoreId);
        Track.GameEvent(99);
        Assert.Contains("'player_progression':1,'level':'0001", Assert.Single(AnalyticsRun.Calls("firebase", "logEvent", "PF00099")));
    });

    [Fact]
    public void TheBaseSceneAnnouncesAUICameraThatLeavesScreenPointsAsTheyAre() => Sandbox.Run(() =>
    {
        Camera? announced = null;
        // Subscribed before the session exists, so that an announcement made early in the start is
        // not missed.
        UIEvents.OnUICameraEnable += camera => announced = camera;
        using var game = new PlaySession();
        game.Until(() => announced != null);
        Assert.True(Vector3.Distance(new Vector3(100, 200, 0), announced!.ScreenToWorld(new Vector2(100, 200), 1)) < 0.01f);
        Assert.DoesNotContain(announced, Camera.OnScreen);
    });
}
