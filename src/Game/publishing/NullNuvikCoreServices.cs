/*
 * Answers false to a back press, through the concrete type and not the interface.
 */
namespace Game.publishing;

public class NullNuvikCoreServices : INuvikCoreServices
{
    public bool OnBackPressed() => false;
}
