namespace Korvel.Tracking;

/// <summary>A column of the spreadsheet that a plan is imported from, by its letters and its position from 0.</summary>
public readonly record struct ColumnIndex(string Letters)
{
    public int Index { get; } = TrackingConfigUtility.Column(Letters);

    public static implicit operator ColumnIndex(string letters) => new(letters);

    public static implicit operator int(ColumnIndex column) => column.Index;
}
