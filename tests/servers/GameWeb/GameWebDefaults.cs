/*
 * Supplies a JSON text for each path in GameWebPaths.All, so the game web service can answer
 * before anything is seeded. The two tables are joined only by the spelling of the path: one added
 * or renamed there needs the same change here. The table is built once and exposed read-only, and
 * its values are immutable strings, so readers can share it. The texts are not parsed here, which
 * means a JSON slip compiles and shows up only when a reply is used.
 */
namespace Zakidavos.Servers.GameWeb;

/// <summary>The reply each path gives until a test seeds another: small, complete and valid.</summary>
internal static class GameWebDefaults
{
    /// <summary>
    /// Lookup is case-sensitive, and a key written twice keeps the later text without an error.
    /// Related replies agree and should change together: goods 3 in redpacket/activity has its
    /// limit in redpacket/readLimit, and fragment 1 in entity/readEntityActivity is the one
    /// entity/submit returns. The activity windows last 30 days in Unix seconds, and the server
    /// times given beside them fall about five and a half days in, so those activities count as
    /// running. Whether a number is quoted differs between replies, so keep each one's form. In raw
    /// strings \n stays two characters, which JSON reads as a line break.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> Replies = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["game/submitdevuidinfo"] = """{"code":0}""",

        ["everyday/task"] = """{"code":0,"data":{"versionid":7,"task":{"a":4,"b":1,"c":7},"extratask":{"101":30},"taskaward":[{"coins":500},{"key":1},{"diamonds":2}],"extraaward":[{"g":5}],"goods":[{"goodsid":"Zakidavos2_key_to_coin","keynum":"20"}],"keynum":3,"tasknum":3,"extranum":1}}""",
        ["everyday/submitTask"] = """{"msg":"success","code":0,"data":{}}""",
        ["everyday/conversion"] = """{"msg":"success","code":0,"data":{}}""",

        ["game/getplaymodesetting"] = """{"code":0,"msg":"success","data":{"curtime":20240507,"num":5,"vipextra":2}}""",
        ["game/gettreasurehunt"] = """{"code":0,"data":{"curtime":20240507,"num":3}}""",
        ["item/getontrailitem"] = """{"code":0,"data":{"typelist":{"RoleOnTrail":{"probability":30,"num":2}},"list":{"RoleOnTrail":[{"productid":"Zakidavos2_pelsu","probability":"50","message":"Try me"}]}}}""",

        ["challenge/readactivitylist"] = """{"code":0,"data":{"list":[11,12]}}""",
        ["challenge/readactivity"] = """{"code":0,"data":{"list":{"type":0,"title":"Cup","subheading":"S","content":"R","descr":"T","kind":1,"ticket":["Zakidavos2_pelsu"],"starttime":1714521600,"endtime":1717113600,"systime":1715000000,"display":50,"reality":{"1-2":{"limitnum":1,"reward":"Phone"}},"virtual":{"2-5":{"limitnum":3,"coins":500,"diamonds":3}},"bufferlist":{"7":{"buffer":2}}},"nick":"Runner"}}""",
        ["challenge/getawardinfo"] = """{"code":0,"data":{"reality":{},"virtual":{"1-4":{"limitnum":3,"coins":1000,"diamonds":5}},"rank":3,"canget":1}}""",
        ["competition/checknickregister"] = """{"code":0,"data":{"nick":"Runner"}}""",
        ["challenge/getrankinfo"] = """{"code":0,"data":{"toprank":[{"rank":1,"userid":10002,"integral":900,"nick":"Ace"}],"beforerank":[]}}""",
        ["challenge/submittel"] = """{"code":0}""",
        ["challenge/resetchallengesnick"] = """{"code":0}""",
        ["challenge/submitscore"] = """{"code":0,"data":{"rank":12,"integral":340,"sumintegral":2200,"isweekend":0}}""",
        ["competition/registernick"] = """{"code":0}""",

        ["game/gamepush"] = """{"code":0,"data":{"gameover":[{"pushid":"Zakidavos2_20000Coins","num":"2","imgurl":"http://127.0.0.1/o.png","modity_date":"1714521600","probability":"50"}],"assignDeadLimitUser":[],"assignHighScoreLimit":[],"StorePush":[],"RolePush":[],"RidePush":[],"PetPush":[]}}""",
        ["game/gamepushorder"] = """{"code":0,"data":{"pushscene":{"StorePush":{"probability":"30"},"RidePush":{"probability":"20"},"PetPush":{"probability":"20"},"RolePush":{"probability":"25"}}}}""",

        ["game/giftbox"] = """{"code":0,"data":{"list":[{"id":1,"PrizeType":"Coin","Ico_Nmae":"coin","Caption":"Coins","Parametr1":500,"Parametr2":0}],"title":"Family gift","starttime":"1714521600","endtime":"1717113600"}}""",
        ["game/readactivitydisplay"] = """{"code":0,"data":{"order":["collection","pay","luck","gift"]}}""",

        ["game/readYearGift"] = """{"code":0}""",
        ["game/yearGift"] = """{"code":0}""",

        ["redpacket/activity"] = """{"code":0,"data":{"list":{"content":"Collect","sortid":"12","rolelist":["Zakidavos2_pelsu"],"addition":"150","starttime":"1714521600","endtime":"1717113600","systime":"1715000000","probability":"20","probabilityB":"5","num":"3","title":"Exchange","subheading":"Socks","unpackpro":[{"value":"1.5","weight":"3"}],"goods":[{"money":"100","ispacket":"0","isvip":"0","goodsid":"3","count":"10","itemname":"coin","name":"1000 coins","img":"http://127.0.0.1/b/coin","itemtype":"virtual"}],"model":[{"itemid":"1","itemname":"Sock","imgurl":"http://127.0.0.1/b/sock"}]}}}""",
        ["redpacket/readnum"] = """{"code":0,"data":{"usenum":"0","num":"3"}}""",
        ["redpacket/read"] = """{"code":0,"data":{"money":"155"}}""",
        ["redpacket/readLimit"] = """{"code":0,"data":{"3":"10"}}""",
        ["redpacket/submit"] = """{"msg":"success"}""",
        ["redpacket/conversion"] = """{"code":0,"msg":"success"}""",

        ["entity/readEntityActivity"] = """{"code":0,"data":{"list":{"title":"Card","startTime":"1714521600","endTime":"1717113600","content":"Rules","goods":{"debris":[{"debrisId":"1","debrisName":"A","debrisProbability":"100"},{"debrisId":"2","debrisName":"B","debrisProbability":"50"}],"imgUrl":"http://127.0.0.1/b"}},"userInfo":{"1":"0","2":"1","3":"0","4":"0","receiveNum":"0"}}}""",
        ["entity/submit"] = """{"code":0,"data":[{"debrisId":"1","debrisName":"A","debrisProbability":"100"}]}""",
        ["entity/submitTel"] = """{"code":0}""",

        ["newgift/readgiftinfo"] = """{"code":0,"data":{"giftinfo":{"g1":{"giftboxId":3,"priority":1,"refresh":1,"repeattype":"N","productid":"Zakidavos2_FreshMan","giftboxCaption":"Welcome","descr":"New players","stuff_list":[{"itemid":1,"productid":"Zakidavos2_2000Coins","itemname":"Coins","type":"Coins","count":500}],"filter":"","statu":0,"priceCoins":0,"starttime":"1714521600","endtime":"1717113600"}}}}""",
        ["newgift/getgiftawards"] = """{"code":0}""",

        ["game/drawnum"] = """{"code":0}""",
        ["game/drawuse"] = """{"code":0}""",
        ["game/gettreasuredraw"] = """{"code":0,"data":{"list":[{"type":"Diamonds","itemname":"20 gems","numbers":0,"count":20,"awardinfo":{"WeightForCoins":{"probability":5},"WeightForCoinsFree":{"probability":5},"WeightForGems":{"probability":5},"WeightForBigGems":{"probability":2}}}]}}""",

        ["award/login"] = """{"code":0,"data":{"list":[{"canget":1,"award":3,"disttime":2,"normal":[{"coins":200}],"freeSevenDay":{"1":{"coins":500},"2":{"diamonds":2},"3":{"radar":1},"4":{"mooncake":1},"5":{"coins":800},"6":null,"7":{"Zakidavos2_Eagle_pet":1},"8":{"diamonds":5}}}]}}""",
        ["award/getaward"] = """{"code":0}""",

        // The news runs a year either side of its day, so a game on its own clock (the bench walks keep theirs) sees it.
        ["game/noticesetting"] = """{"code":0,"data":[{"title":"Welcome, runner!","starttime":"1683417600","endtime":"1746662400","content":"New this season: the treasure run and the prop race.\nLog in every day for the daily gift.","num":"2"}]}""",
        ["game/readhorselamp"] = """{"code":0,"data":{"systemtime":1715000000,"list":[{"id":1,"lampkey":"BuyProp","content":"{0} bought {1}: {2}","starttime":1714521600,"endtime":1717113600,"probability":10,"goods":[{"3":"5"}]}],"goodslist":[{"goodsid":3,"name":"Magnet","comments":["great"]}]}}""",
        ["game/getexternalpush"] = """{"code":0,"data":{"externalpush":[{"title":"Back","content":"Run!","pushtime":"1715000000"}],"switch":1,"status":0}}""",
    };
}
