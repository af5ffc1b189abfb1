"""Sums the TRX result files and the checks CI ran outside them, and prints the closing line
'N passed, N failed' (after a line 'N skipped' when any were). Arguments: the results folder, then the outside
checks passed, failed and skipped."""
import glob
import os
import sys
import xml.etree.ElementTree as ET


def main(folder: str, extra: list[int]) -> int:
    passed, failed, skipped = (extra + [0, 0, 0])[:3]
    files = glob.glob(os.path.join(folder, "**", "*.trx"), recursive=True)
    for path in files:
        counters = ET.parse(path).getroot().find(".//{*}ResultSummary/{*}Counters")
        if counters is None:
            failed += 1
            continue
        passed += int(counters.get("passed", 0))
        failed += int(counters.get("failed", 0)) + int(counters.get("error", 0)) + int(counters.get("timeout", 0))
        skipped += int(counters.get("notExecuted", 0))
    if not files:
        failed += 1
    if skipped:
        print(f"{skipped} skipped")
    print(f"{passed} passed, {failed} failed")
    return 0 if failed == 0 else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], [int(a) for a in sys.argv[2:5]]))
