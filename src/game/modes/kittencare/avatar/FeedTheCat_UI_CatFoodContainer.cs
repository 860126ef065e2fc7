/*
 * Keeps the number of food pieces in the container and shows it on a label. LoadInitialCount sets
 * the drawn pieces and the number together; after that AddToCurrentCount raises the number alone,
 * while the bag brings the pieces in under CatFoodParticleParentTr.
 */
using System.Globalization;

/// <summary>A drawn container that counts the food poured into it.</summary>
public sealed class FeedTheCat_UI_CatFoodContainer : Component
{
    [Authored] private Label _txt_Count = null!;
    [Authored] private FeetTheCat_CatFoodParticleCollection _catFoodParticleCollection = null!;
    [Authored] private Transform _CatFoodParticleParentTr = null!;

    private int _currentCount;

    public Transform CatFoodParticleParentTr => _CatFoodParticleParentTr;

    public FeetTheCat_CatFoodParticleCollection CatFoodParticleCollection => _catFoodParticleCollection;

    public void LoadInitialCount(int count)
    {
        _catFoodParticleCollection.LoadInitialCount(count);
        SetCurrentCount(count);
    }

    /// <summary>
    /// Field and label change together here, so a new count should go through this method.
    /// </summary>
    public void SetCurrentCount(int count)
    {
        _currentCount = count;
        _txt_Count.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    public void AddToCurrentCount(int amount) => SetCurrentCount(_currentCount + amount);
}
