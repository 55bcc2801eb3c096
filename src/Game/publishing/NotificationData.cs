/*
 * The payload of both notification signals; it has no members.
 */
namespace Game.publishing;

public class NotificationData;
