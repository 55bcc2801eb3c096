using Engine.Scene;

namespace Game.Phone.Contacts;

// Marks the hand that holds the phone on a call.
public class GameContactPhoneHand : Component;
