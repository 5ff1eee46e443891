namespace HouseEscape.Bridge;

/// <summary>Shows the scene's content for an operations event: a copy of its template under this object.</summary>
public class JOperateFunction : Behaviour
{
    public GameObject? LBR, RP;

    public void AcceptOperate(string type)
    {
        Debug.Log("接收到类型" + type + ",请求显示");
        if (type == JOperate.LBR)
        {
            Debug.Log("福袋雨事件处理");
            ShowCopy(LBR);
        }
        else if (type == JOperate.RP)
        {
            Debug.Log("随机道具事件处理");
            ShowCopy(RP);
        }
    }

    void ShowCopy(GameObject? template)
    {
        if (!template) return;
        Instantiate(template!, transform).SetActive(true);
    }
}
