#!/usr/bin/env python3
"""Writes a long picture book (24 or 60 pages, ids benchtwentyfourenglish / benchsixtyenglish) into a data
folder's Books/, as a family would add one, made from the pictures of the built-in "The Moon Boat".
Usage: makebook.py CONTENT DATA PAGES"""
import hashlib
import json
import os
import shutil
import sys

NAMES = {24: "twentyfour", 60: "sixty"}


def guid(address):
    return hashlib.md5(address.encode("utf-8")).hexdigest()


def write_book(content, data, count):
    name = NAMES.get(count, "pages%d" % count)
    folder_name = "bench-%d" % count
    folder = os.path.join(data, "Books", folder_name)
    os.makedirs(os.path.join(folder, "pages"), exist_ok=True)
    source = os.path.join(content, "books", "moon-boat", "english", "pages")
    assets, pages = [], []
    for i in range(count):
        picture = "page00.jpg" if i == 0 else "page%02d.jpg" % (1 + (i - 1) % 7)
        file = "pages/page%02d.jpg" % i
        shutil.copyfile(os.path.join(source, picture), os.path.join(folder, file))
        address = "Books/%s/english/Page%02d" % (folder_name, i)
        assets.append({"guid": guid(address), "address": address, "type": "Texture", "labels": [], "file": file})
        marker = "START_PAGE_NUMBERING" if i == 1 else "END_PAGE_NUMBERING" if i == count - 1 else "NULL"
        pages.append({"type": "Picture", "PageNumber": i, "TogglePageNumber": marker, "backgroundImage": guid(address),
                      "PuzzlePageData": {"IsPuzzlePage": False, "HintText": "", "AnswerOverlayImage": None}})
    cover = guid("Books/%s/english/Page00" % folder_name)
    book = {
        "BookID": "bench" + name, "Language": guid("Languages/english"), "title": "%d Pages" % count,
        "Thumbnail": "Square", "thumbnail": cover,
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
    address = "Books/%s/english/Book" % folder_name
    assets.append({"guid": guid(address), "address": address, "type": "BookData", "labels": ["Books"], "file": "book.json"})
    with open(os.path.join(folder, "catalog.json"), "w", encoding="utf-8") as f:
        json.dump({"assets": assets}, f)


if __name__ == "__main__":
    write_book(sys.argv[1], sys.argv[2], int(sys.argv[3]) if len(sys.argv) > 3 else 24)
