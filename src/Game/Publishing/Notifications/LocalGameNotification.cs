/*
 * Immutable implementation of ILocalGameNotifiation; being a record, two instances with equal
 * values compare equal.
 */
namespace Game.Publishing.Notifications;

public sealed record LocalGameNotification(string Title, string Body, string Image, DateTime Time) : ILocalGameNotifiation;
