/*
 * Chooses which size a fit uses; a default-initialised value is Unconstrained, being zero.
 */
namespace Engine.Ui;

public enum UiFitMode
{
    Unconstrained = 0,
    MinSize = 1,
    PreferredSize = 2,
}
