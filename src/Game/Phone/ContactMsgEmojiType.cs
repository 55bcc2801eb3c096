/*
 * Numbers the pictures a ContactMsgReply can hold; None fills that place when the reply is a
 * sentence.
 */
namespace Game.Phone;

// The fifteen chat pictures.
public enum ContactMsgEmojiType
{
    None = 0,
    Img_001 = 1,
    Img_002 = 2,
    Img_003 = 3,
    Img_004 = 4,
    Img_005 = 5,
    Img_006 = 6,
    Img_007 = 7,
    Img_008 = 8,
    Img_009 = 9,
    Img_010 = 10,
    Img_011 = 11,
    Img_012 = 12,
    Img_013 = 13,
    Img_014 = 14,
    Img_015 = 15,
}
