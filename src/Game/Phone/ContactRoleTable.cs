/*
 * Holds the starting values of the ten boys and turns a row into a fresh ContactRoleData. Build
 * hands the numbers to the constructor, which comes back here through Find to get look and outfit
 * by name, so a row's clothes count only when that row is in Rows. Build leaves the rows
 * unchanged.
 */
namespace Game.Phone;

// The ten boys as a new player meets them, in list order.
internal static class ContactRoleTable
{
    internal sealed record Row(ContactRoleName Name, int Age, int UnlockRank, int Hearts, int TimeDown, int ShowDown, int MinHearts, float Skill,
        BoyHobby[] Hobbies, ContactNewUnlockType State, int Look, int Outfit);

    internal static readonly Row[] Rows =
    [
        new(ContactRoleName.Kevin, 21, 100, 80, 0, 0, 80, 1, [BoyHobby.Reading, BoyHobby.Cooking], ContactNewUnlockType.CanUnlock, 8, 8),
        new(ContactRoleName.Evan, 18, 75, 50, -1, -2, 50, 2, [BoyHobby.Sports, BoyHobby.Camping], ContactNewUnlockType.Locked, 10, 4),
        new(ContactRoleName.Charlie, 19, 75, 30, -2, -5, 30, 3, [BoyHobby.Technology, BoyHobby.Singing], ContactNewUnlockType.Locked, 5, 5),
        new(ContactRoleName.Mark, 18, 65, 20, -5, -7, 20, 4, [BoyHobby.Fashion, BoyHobby.Painting], ContactNewUnlockType.Locked, 9, 2),
        new(ContactRoleName.Paul, 20, 55, 20, -7, -10, 20, 5, [BoyHobby.Food, BoyHobby.Gardening], ContactNewUnlockType.Locked, 7, 7),
        new(ContactRoleName.Kurt, 21, 45, 20, -10, -12, 20, 6, [BoyHobby.Travel, BoyHobby.Writing], ContactNewUnlockType.Locked, 6, 6),
        new(ContactRoleName.Brian, 18, 35, 20, -12, -15, 10, 7, [BoyHobby.Dance, BoyHobby.Fitness], ContactNewUnlockType.Locked, 3, 3),
        new(ContactRoleName.Scott, 20, 30, 20, -15, -17, 10, 8, [BoyHobby.Drawing, BoyHobby.Hiking], ContactNewUnlockType.Locked, 1, 1),
        new(ContactRoleName.Yuri, 22, 20, 20, -17, -20, 10, 9, [BoyHobby.Gardening, BoyHobby.Bakery], ContactNewUnlockType.Locked, 4, 10),
        new(ContactRoleName.Victor, 24, 10, 20, -20, -25, 10, 10, [BoyHobby.Music, BoyHobby.Reading], ContactNewUnlockType.Locked, 2, 9),
    ];

    /// <summary>
    /// Null for None or a number outside the ten; RoleMapingBodyAndDress relies on that to keep its
    /// caller's defaults.
    /// </summary>
    internal static Row? Find(ContactRoleName name) => Array.Find(Rows, r => r.Name == name);

    internal static ContactRoleData Build(Row row)
    {
        // The constructor's order differs from the row's: skill comes before hearts. The unlock
        // state has no parameter there, so the initializer sets it.
        var role = new ContactRoleData(row.Name, row.Age, row.UnlockRank, row.Skill, row.Hearts, row.TimeDown, row.ShowDown, row.MinHearts,
            ContactRoleData.DefaultNecessaryRelationship) { isNewUnLock = row.State };
        // Copies the hobbies into a new list, so changing a boy's list leaves the table's array
        // alone.
        role.InitHobbies(row.Hobbies);
        return role;
    }
}
