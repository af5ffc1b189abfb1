"""Sums the TRX result files and prints the closing line 'N passed, N failed[, N skipped]'."""
import glob
import os
import sys
import xml.etree.ElementTree as ET


def main(folder: str, extra_failed: int) -> int:
    passed = failed = skipped = 0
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
    failed += extra_failed
    line = f"{passed} passed, {failed} failed"
    if skipped:
        line += f", {skipped} skipped"
    print(line)
    return 0 if failed == 0 else 1


if __name__ == "__main__":
    sys.exit(main(sys.argv[1], int(sys.argv[2]) if len(sys.argv) > 2 else 0))
