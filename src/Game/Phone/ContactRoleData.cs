namespace Game.Phone;

// One phone contact's role record; its fields arrive with the contacts.
public class ContactRoleData;
