/*
 * Turns a hobby into the text key of its name, through a table laid out in the order of the hobby
 * numbers.
 */
namespace Game.Phone;

public static class ContactRoleExtentations
{
    // By hobby value 1 to 19; Arts is shown as the classical-arts text.
    private static readonly string[] HobbyKeys =
    [
        "txt_contact_skill_reading", "txt_contact_skill_writing", "txt_contact_skill_sports", "txt_contact_skill_fitness",
        "txt_contact_skill_technology", "txt_contact_skill_fashion", "txt_contact_skill_cooking", "txt_contact_skill_bakery",
        "txt_contact_skill_food", "txt_contact_skill_travel", "txt_contact_skill_hiking", "txt_contact_skill_camping",
        "txt_contact_skill_music", "txt_contact_skill_dance", "txt_contact_skill_singing", "txt_contact_skill_classical",
        "txt_contact_skill_drawing", "txt_contact_skill_painting", "txt_contact_skill_gardening",
    ];

    public static string HobbyLanguage(this BoyHobby hobby)
    {
        // The table starts at hobby 1, so 1 reads entry 0 and 19 reads entry 18; 0, negative
        // numbers and numbers above 19 give an empty string instead of an exception.
        var index = (int)hobby - 1;
        return index >= 0 && index < HobbyKeys.Length ? HobbyKeys[index] : "";
    }
}
