namespace Zakidavos.Game.Ui;

/// <summary>The built-in kinds of marquee notice; also the index into the marquee's weight and format tables.</summary>
public enum NoticeType
{
    Mission = 0,
    BuyProp = 1,
    BoxLuck = 2,
    HonorLuck = 3,
    LevelUp = 4,
    MasterBall = 5,
    SpecialLuck = 6,
    KeyOffLine = 7,
}
