/*
 * Answers false, meaning that the back key was not consumed here.
 */
namespace Game.Publishing.Setup;

public class NullNuvikCoreServices : INuvikCoreServices
{
    public bool OnBackPressed() => false;
}
