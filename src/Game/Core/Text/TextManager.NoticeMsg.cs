namespace Pinewhisker.Game;

public static partial class TextManager
{
    /// <summary>Notices shown when an order is refused or something happens, by notice number.</summary>
    public static readonly string[] noticeMsg =
    [
        "선택된 근로자는 지금 바쁘다냥.", // 0: the selected worker is busy now
        "선택된 근로자는 에너지가 부족하다냥.", // 1: the selected worker lacks energy
        "액션에 필요한 재료가 부족하다냥.", // 2: not enough materials for the action
        "손님이 없는 아침에 옮기는게 좋겠다냥.", // 3: better move it in the morning when no guests are there
        "이미 다른 근로자에 예약되어 있다냥.", // 4: already reserved by another worker
        "구매에 필요한 돈이 부족하다냥.", // 5: not enough money to buy
        "근로자 고용에 필요한 돈이 부족하다냥.", // 6: not enough money to hire the worker
        "텃밭이 이미 사용중이다냥.", // 7: the garden is already in use
        "액션에 필요한 도구가 부족하다냥.", // 8: the tool for the action is missing
        "채용 공고를 내는데 필요한 돈이 부족하다냥.", // 9: not enough money to post a job notice
        "더 이상 채용할 자리가 없다냥.", // 10: no more positions to hire for
        "건설할 수 없는 위치다냥.", // 11: cannot build at this position
        "아직 건설 할 수 없다냥.", // 12: cannot build this yet
        "더이상 추가로 건설 할 수 없다냥.", // 13: cannot build any more of these
        "건물 레벨업에 필요한 돈이 부족하다냥.", // 14: not enough money for the building level-up
        "건물 레벨업에 필요한 재료가 부족하다냥.", // 15: not enough materials for the building level-up
        "손님이 없는 아침에 철거하는게 좋겠다냥.", // 16: better demolish it in the morning when no guests are there
        "슬롯 확장에 필요한 돈이 부족하다냥.", // 17: not enough money to add a slot
        "더이상 슬롯을 확장할 수 없다냥.", // 18: no more slots can be added
        "인터넷을 연결하고 잠시 뒤에 다시 시도해봐라냥.", // 19: connect to the internet and try again later
        "오늘 볼 수 있는 광고를 다 봤다냥.", // 20: all of today's advertisements were watched
        "광고가 정상적으로 끝나지 않았다냥.", // 21: the advertisement did not end properly
        "아직 준비중이다냥..!", // 22: still being prepared
        "연구는 한번에 하나만 진행할 수 있다냥.", // 23: only one research at a time
        "연구하던 근로자의 에너지가 바닥났다냥.", // 24: the researching worker ran out of energy
        "연구가 완료됐다냥!", // 25: the research is complete
        "연구가 최대레벨에 도달했다냥.", // 26: the research reached its maximum level
        "음식은 종류별로 하나씩만 넣을 수 있다냥.", // 27: only one food of each kind can be packed
        "더이상 넣을 수 없다냥.", // 28: nothing more can be put in
        "음식을 더 넣어야 된다냥.", // 29: more food must be put in
        "구매를 취소했다냥. 금솔방울은 그대로다냥.", // 30: the purchase was cancelled, nothing changed
        "구매하지 못했다냥. 잠시 뒤에 다시 시도해봐라냥.", // 31: the purchase failed, try again later
    ];
}
