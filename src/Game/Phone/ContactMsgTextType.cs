/*
 * Numbers the sentences a ContactMsgReply can hold; its IsText takes any value but None for a
 * sentence.
 */
namespace Game.Phone;

// The fourteen chat sentences.
public enum ContactMsgTextType
{
    None = 0,
    Text_001 = 1,
    Text_002 = 2,
    Text_003 = 3,
    Text_004 = 4,
    Text_005 = 5,
    Text_006 = 6,
    Text_007 = 7,
    Text_008 = 8,
    Text_009 = 9,
    Text_010 = 10,
    Text_011 = 11,
    Text_012 = 12,
    Text_013 = 13,
    Text_014 = 14,
}
