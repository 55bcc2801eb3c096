namespace Game.Phone;

// The boy's answer in the chat: a sentence or a picture, never both.
public readonly record struct ContactMsgReply(ContactMsgTextType text, ContactMsgEmojiType emoji)
{
    public bool IsText => text != ContactMsgTextType.None;

    public static ContactMsgReply Text(ContactMsgTextType text) => new(text, ContactMsgEmojiType.None);

    public static ContactMsgReply Emoji(ContactMsgEmojiType emoji) => new(ContactMsgTextType.None, emoji);
}
