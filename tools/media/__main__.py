"""Runs the areas named on the command line, or all of them."""

import importlib
import subprocess
import sys
from pathlib import Path


def main(wanted):
    areas = sorted(file.stem for file in (Path(__file__).parent / "areas").glob("[!_]*.py"))
    for area in wanted:
        if area not in areas:
            sys.exit(f"There is no area '{area}'. Choose from: {', '.join(areas)}")
    for area in wanted or areas:
        print(f"Making {area}")
        try:
            importlib.import_module(f"media.areas.{area}").make()
        except subprocess.CalledProcessError as error:
            sys.exit(f"{error.cmd[0]} failed while making {area}.")


main(sys.argv[1:])
