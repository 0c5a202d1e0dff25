#!/usr/bin/env python3
"""Writes a 24-page picture book into a data folder's Books/ (as a family would add one), made from the
pictures of the built-in "The Moon Boat", for the reading benchmark. Usage: make-book.py CONTENT DATA"""
import hashlib
import json
import os
import shutil
import sys

content, data = sys.argv[1], sys.argv[2]
folder = os.path.join(data, "Books", "bench-24")
os.makedirs(os.path.join(folder, "pages"), exist_ok=True)


def guid(address):
    return hashlib.md5(address.encode("utf-8")).hexdigest()


source = os.path.join(content, "books", "moon-boat", "english", "pages")
assets = []
pages = []
for i in range(24):
    picture = "page00.jpg" if i == 0 else "page%02d.jpg" % (1 + (i - 1) % 7)
    file = "pages/page%02d.jpg" % i
    shutil.copyfile(os.path.join(source, picture), os.path.join(folder, file))
    address = "Books/bench-24/english/Page%02d" % i
    assets.append({"guid": guid(address), "address": address, "type": "Texture", "labels": [], "file": file})
    marker = "NULL" if i == 0 else "START_PAGE_NUMBERING" if i == 1 else "END_PAGE_NUMBERING" if i == 23 else "NULL"
    pages.append({"type": "Picture", "PageNumber": i, "TogglePageNumber": marker, "backgroundImage": guid(address),
                  "PuzzlePageData": {"IsPuzzlePage": False, "HintText": "", "AnswerOverlayImage": None}})
book = {
    "BookID": "benchtwentyfour", "Language": guid("Languages/english"), "title": "Twenty-Four Pages",
    "Thumbnail": "Square", "thumbnail": guid("Books/bench-24/english/Page00"),
    "FilterTagCollection": {"FilterTags": [
        {"TagType": "TYPE", "Tag": "TYPE_PICTURE", "CustomOrder": -1},
        {"TagType": "DISPLAYAGE", "Tag": "DISPLAYAGE_A0_4", "CustomOrder": 99},
        {"TagType": "AUTHOR", "Tag": "AUTHOR_ZANDELLUMBROOK", "CustomOrder": -1}]},
    "summary": {"description": "A long book for measuring.", "previewImage": None},
    "content": {"bookType": "TYPE_PICTURE", "pages": pages},
    "HasAudioBook": False, "New": False, "WordSearchContent": [],
}
with open(os.path.join(folder, "book.json"), "w", encoding="utf-8") as f:
    json.dump(book, f)
assets.append({"guid": guid("Books/bench-24/english/Book"), "address": "Books/bench-24/english/Book",
               "type": "BookData", "labels": ["Books"], "file": "book.json"})
with open(os.path.join(folder, "catalog.json"), "w", encoding="utf-8") as f:
    json.dump({"assets": assets}, f)
