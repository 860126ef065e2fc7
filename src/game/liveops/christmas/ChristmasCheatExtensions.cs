using System.ComponentModel;
using Quenmoor.Debugging;

namespace Quenmoor.ChristmasSystem;

/// <summary>The event's place in the debug panel. It has no options: the launch option <c>--now</c> moves through the window.</summary>
[Category("Christmas")]
public sealed class ChristmasCheatExtensions : ACheatExtensions;
