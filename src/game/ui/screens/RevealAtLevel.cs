using Korvel.Core;

namespace Quenmoor.UI;

/// <summary>Activates an object once, when this one is shown at or past a level, so that the first levels stay uncluttered.</summary>
public sealed class RevealAtLevel : Component
{
    [Authored] private SceneObject _target = null!;
    [Authored] private int _level;

    protected override void OnEnabled()
    {
        if (LevelIndexProvider.Instance.ProvidedValue.GetSelectedLevelIndexPlusOne() >= _level)
        {
            _target.SetActive(true);
            Enabled = false;
        }
    }
}
