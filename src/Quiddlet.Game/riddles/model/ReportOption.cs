using System.ComponentModel;

namespace Zandrel.Core.Riddles.Domain;

/// <summary>Why a player reports a riddle. Sent by name; the description is the text id of its label.</summary>
public enum ReportOption
{
    [Description("tid_riddle_report_1")] OFFENSIVE,
    [Description("tid_riddle_report_2")] SPELLING,
    [Description("tid_riddle_report_3")] LANGUAGE,
    [Description("tid_riddle_report_4")] IMAGE,
    [Description("tid_riddle_report_6")] SPAM,
    [Description("tid_riddle_report_7")] OTHER,
}
