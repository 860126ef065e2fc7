using Korvel.Core;

namespace Korvel.OfferPopups;

/// <summary>One group of players' priority list and schedule, and from them the level at which each offer first pops up.</summary>
public sealed class PopupOrder
{
    private readonly List<DefinitionId> _offerPriorityList;
    private readonly PopupOpeningData[] _openingData;
    private readonly Dictionary<DefinitionId, long> _minPopupLevels = [];

    public PopupOrder(IEnumerable<DefinitionId> offerPriority, IEnumerable<PopupOpeningData> openingData)
    {
        _offerPriorityList = [.. offerPriority];
        _openingData = [.. openingData.OrderBy(entry => entry.StartLevelIndex)];
        InitializeMinPopupLevels();
    }

    public IReadOnlyList<DefinitionId> Offers => _offerPriorityList;

    /// <summary>-1 for an offer that is not listed.</summary>
    public int IndexOf(DefinitionId offer) => _offerPriorityList.IndexOf(offer);

    /// <summary>None for an offer that the schedule never gets to.</summary>
    public long? MinLevelOf(DefinitionId offer) => _minPopupLevels.TryGetValue(offer, out long level) ? level : null;

    public int GetOfferCountAtLevelIndex(int level)
    {
        int index = Array.FindLastIndex(_openingData, entry => entry.StartLevelIndex <= level);
        if (index < 0)
        {
            return 0;
        }

        PopupOpeningData entry = _openingData[index];
        long passed = (long)level - entry.StartLevelIndex;
        return passed == 0 || (entry.LevelsRepeatCount > 0 && passed % entry.LevelsRepeatCount == 0) ? entry.SubsequentPopupAmount : 0;
    }

    private void InitializeMinPopupLevels()
    {
        foreach ((DefinitionId offer, long level) in _offerPriorityList.Zip(LevelOfEachPopup()))
        {
            _minPopupLevels[offer] = level;
        }
    }

    // Jumps from opening to opening, so neither a far-off level nor an entry that repeats no popups for ever can hold up the game.
    private IEnumerable<long> LevelOfEachPopup() =>
        from index in Enumerable.Range(0, _openingData.Length)
        where _openingData[index].SubsequentPopupAmount > 0
        from level in OpeningsOf(index)
        from popup in Enumerable.Range(0, _openingData[index].SubsequentPopupAmount)
        select level;

    /// <summary>The levels at which an entry opens popups, until the next entry takes over.</summary>
    private IEnumerable<long> OpeningsOf(int index)
    {
        long end = index + 1 < _openingData.Length ? _openingData[index + 1].StartLevelIndex : long.MaxValue;
        long step = _openingData[index].LevelsRepeatCount;
        long level = _openingData[index].StartLevelIndex;
        if (level < 0 && step > 0)
        {
            level = ((level % step) + step) % step;
        }

        while (level >= 0 && level < end)
        {
            yield return level;
            level = step > 0 ? level + step : end;
        }
    }
}
