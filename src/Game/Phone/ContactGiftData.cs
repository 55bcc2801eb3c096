namespace Game.Phone;

// One of the contact gifts; its fields arrive with the contacts.
public class ContactGiftData;
