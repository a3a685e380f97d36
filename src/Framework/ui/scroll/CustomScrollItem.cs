using Engine;

namespace Framework.Logic.UI;

/// <summary>Marks the item template of a <see cref="CustomScroll"/>.</summary>
public class CustomScrollItem : Behaviour;
