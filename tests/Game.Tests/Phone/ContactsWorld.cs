/*
 * Builds the saved game, clock and contacts data that the contacts tests share, and takes them
 * down again.
 */
using Engine.Testing;
using Game.Phone;
using Game.Tests.GameCore;

namespace Game.Tests.Phone;

// A headless host at a fixed UTC time over a fresh saved game, and the contacts game on it.
internal sealed class ContactsWorld : IDisposable
{
    /// <summary>
    /// The clock starts here and moves only when a test advances it, so tests can compute expected
    /// ticks from this value.
    /// </summary>
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly SavedGameFolder folder = new();

    public ContactsWorld(int seed = 1, string? storedContacts = null)
    {
        // The host comes first so that the seed and clock are in place before any saved data is
        // read.
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed, WallClock = Start, Zone = TimeZoneInfo.Utc });
        Saved = new SavedGameWorld(folder.Root,
            storedContacts == null ? null : new Dictionary<string, string> { [GameContactRecordStateData.StateName] = storedContacts });
        Contacts = new GameContactData(Saved.Contacts, Saved.Record);
        // Init fills or loads the lists; Boy would find nobody in a fresh game before it.
        Contacts.Init();
    }

    public HeadlessHost Host { get; }
    public SavedGameWorld Saved { get; }
    public GameContactData Contacts { get; }

    public ContactRoleData Boy(ContactRoleName name) => Contacts.GetRoleData(name)!;

    public void Dispose()
    {
        // Taken down in reverse order: the folder goes last because the saved game lives in it.
        Saved.Dispose();
        Host.Dispose();
        folder.Dispose();
    }
}
