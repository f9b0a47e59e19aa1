using System.Globalization;
using Diorama.Flow;

// The bridge to the data flowchart, whose variables and blocks every day shares. Level scripts pass one text
// value when they call an operation by name, so a typed assignment comes packed as "name-value-kind".
public sealed partial class GameFacade
{
    /// <summary>The data flowchart's block of that name, or null.</summary>
    public Block? FindDataFCBlock(string blockName) => DataFlowchart?.FindBlock(blockName);

    /// <summary>Starts the data flowchart's block of that name; a missing block is noted in the log.</summary>
    public void BlockStartExecution(string blockName)
    {
        var block = FindDataFCBlock(blockName);
        if (block is null)
        {
            game.log.Info("没找到Block" + blockName, sceneObject.path);
            return;
        }
        DataFlowchart!.ExecuteBlock(block);
    }

    /// <summary>
    /// Sets one variable of the data flowchart from "name-value-kind": kind "f" a float, "i" an integer, "b" a
    /// Boolean ("0" false, "1" true, anything else changes nothing). Fields are split at every hyphen (so a
    /// negative number cannot be passed) and compared exactly; fields after the third are ignored; another kind
    /// changes nothing. Fewer than three fields, or a value that is not a number, is logged.
    /// </summary>
    public void SetDataFCVar(string s)
    {
        string[] pieces = s.Split('-');
        if (pieces.Length < 3)
        {
            game.log.Error("传入的字符，解析后总长度小于3", sceneObject.path);
            return;
        }
        string name = pieces[0], value = pieces[1], kind = pieces[2];
        switch (kind)
        {
            case "f":
                if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) DataFlowchart?.SetFloatVariable(name, f);
                else NotANumber(s);
                break;
            case "i":
                if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) DataFlowchart?.SetIntegerVariable(name, i);
                else NotANumber(s);
                break;
            case "b":
                if (value == "0") DataFlowchart?.SetBooleanVariable(name, false);
                else if (value == "1") DataFlowchart?.SetBooleanVariable(name, true);
                break;
        }
    }

    private void NotANumber(string s) => game.log.Error($"SetDataFCVar(\"{s}\"): the value is not a number; nothing is set", sceneObject.path);
}
