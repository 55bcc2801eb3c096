using Engine.Scene;

namespace Game.Phone;

// One contact's row in the phone's list; its behaviour arrives with the contacts.
public class GameContactRoleItem : Component;
