/*
 * Lists the states Selectable.State chooses from, with Disabled outranking Pressed and Pressed
 * outranking Highlighted.
 */
namespace Showroom.Platform;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
