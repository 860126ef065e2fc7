/*
 * Checks how remote JSON documents change offer, subscription and campaign definitions in place.
 * The offer tests apply one document after another to the same offer A and look at it again after
 * each, so the order of the documents matters: what one leaves behind is where the next starts.
 * Values that can't be used are recognised by the message in the bench's log and by what the
 * definition still holds afterwards.
 */
using Korvel.DynamicOffers;
using Korvel.DynamicOffers.Utility;
using Korvel.OfferPopups;
using Korvel.RemoteDefinitions;
using Korvel.Subscriptions;
using Korvel.UI;
using static Plumfall.Tests.Game.Purchasing.OfferBench;

namespace Plumfall.Tests.Game.Purchasing;

public class OfferDocumentTests
{
    [Fact]
    public void ALaterDocumentUndoesSwitchesButNotRewards() => Sandbox.Run(() =>
    {
        using var bench = new OfferBench();
        AOfferDefinition offer = Document("""
            { "isEnabled": false,
              "rewards": [{ "definition": "Gone", "amount": 1 }, { "definition": "Reward_CatFood", "amount": 7 }],
              "extensions": [null, { "type": "AutomaticPopupOfferExtension", "isEnabled": false }, { "type": "PopupOfferExtension" }] }
            """);
        Assert.False(offer.IsEnabled);
        Assert.False(offer.TryGetExtension(out PopupOfferExtension? _));
        // The reward that can't be resolved is logged and dropped, while the one after it is kept:
        // the single reward of amount 7 below is the cat food.
        Assert.True(bench.Run.HasLogged("No reward definition with name Gone found in the project!"));

        // An empty document enables the offer again but leaves the reward at 7. The null after it
        // is logged and changes nothing.
        Document("{}");
        offer.OverrideData(null);
        Assert.True(bench.Run.HasLogged("Expected 'AOfferDefinition.RemoteData' but was 'null'"));
        Assert.Equal((true, 3, 7), (offer.IsEnabled, offer.Extensions.Count, Assert.Single(offer.Rewards).amount));
        // A list that is present but empty does clear the rewards, unlike an absent one.
        Assert.Empty(Document("""{ "rewards": [] }""").Rewards);
        Assert.Equal(4, Apply<SubscriptionDefinition>("Club", """{ "maxDailyRewards": 4 }""").MaxDailyRewards);
    });

    [Fact]
    public void CustomDataConfiguresExtensionsAlsoFromTheStoredCopy() => Sandbox.Run(() =>
    {
        using var bench = new OfferBench();
        RemoteDefinitionUtility.TryDeserializeRemoteData<AOfferDefinition.RemoteData>(
            """
            { "extensions": [
              { "type": "AutomaticPopupOfferExtension",
                "customData": { "popupPrefabKey": "OfferPopup_Sale", "popLocationFlags": "AppLaunch, ResourceLow" } },
              { "type": "SideHUDOfferExtension", "customData": { "locations": 1, "priority": 5, "minLevelIndex": 10 } }] }
            """,
            null,
            out AOfferDefinition.RemoteData? fetched);
        // Going through ToJson shows that custom data survives being written out and read again.
        AOfferDefinition offer = Document(fetched!.ToJson());
        var popup = (AutomaticPopupOfferExtension)offer.Extensions[0];
        var button = (SideHUDOfferExtension)offer.Extensions[1];
        Assert.Equal(
            (EPopLocation.AppLaunch | EPopLocation.ResourceLow, "sale-popup"), (popup.PopLocationFlags, popup.PopupTemplate!.Name));
        Assert.False(offer.GetConditionEvaluator().IsConditionMet.Value);

        Document("""
            { "extensions": [
              { "type": "AutomaticPopupOfferExtension", "customData": {} },
              { "type": "SideHUDOfferExtension", "customData": { "priority": "high" } },
              { "type": "AllOfferBoughtCondition", "customData": {} }] }
            """);
        // Empty custom data resets the flags to None but keeps the template. A priority that isn't
        // a number leaves the button's three values as they were.
        Assert.Equal((EPopLocation.None, "sale-popup"), (popup.PopLocationFlags, popup.PopupTemplate.Name));
        Assert.Equal((ESideHUDLocations.HUD_Right, 5, 10), (button.Locations, button.PriorityIndex, button.MinLevelIndex));
        Assert.True(bench.Run.HasLogged("Failed to deserialize custom data\n"));
        Assert.True(offer.GetConditionEvaluator().IsConditionMet.Value);

        Document("""
            { "isEnabled": false, "extensions": [{ "type": "AutomaticPopupOfferExtension", "customData": { "popupPrefabKey": "X" } }] }
            """);
        // The key X doesn't keep sale-popup in place: the template becomes the one named popup.
        Assert.Equal("popup", popup.PopupTemplate.Name);
        Assert.False(offer.GetConditionEvaluator().IsConditionMet.Value);

        Document("""{ "extensions": [{ "type": "SideHUDOfferExtension", "customData": { "priority": 2, "minLevelIndex": -3 } }] }""");
        // One refused value refuses the whole block: priority 2 isn't taken either, because
        // minLevelIndex is -3.
        Assert.Equal((5, 10), (button.PriorityIndex, button.MinLevelIndex));
        Assert.True(bench.Run.HasLogged("The custom data of SideHUDOfferExtension.RemoteData is refused: minLevelIndex is -3, which is"));
    });

    [Fact]
    public void ACampaignChoosesItsRules() => Sandbox.Run(() =>
    {
        using var bench = new OfferBench();
        SegmentationPopupAvailabilityDefinition campaigns =
            Apply<SegmentationPopupAvailabilityDefinition>("Campaigns", """{ "overridePerCampaignId": { "7": "OfferPopupRules" } }""");
        // Campaign 7 has an override; 8 has none and null is no campaign, so both get Rules.
        Assert.Equal(
            ["OfferPopupRules", "Rules", "Rules"], new int?[] { 7, 8, null }.Select(id => campaigns.GetDefinitionFromCampaignId(id)!.Name));
    });

    private static AOfferDefinition Document(string json) => Apply<AOfferDefinition>("A", json);
}
